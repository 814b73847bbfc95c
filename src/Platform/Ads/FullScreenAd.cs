namespace Platform.Ads;

/// <summary>What interstitial, rewarded and rewarded-interstitial ads share: loading, the loaded flag, showing on the overlay and destroying.</summary>
public abstract class FullScreenAd
{
    private bool _loaded;
    private FullScreenAdView? _view;

    private protected FullScreenAd(AdNetwork network, string unitId, FullScreenAdKind kind)
    {
        Network = network;
        UnitId = unitId;
        Kind = kind;
    }

    /// <summary>The ad unit.</summary>
    public string UnitId { get; }

    /// <summary>The kind of ad.</summary>
    public FullScreenAdKind Kind { get; }

    /// <summary>What the network said about the last load; null until one filled.</summary>
    public ResponseInfo? ResponseInfo { get; private set; }

    /// <summary>True once destroyed; a destroyed ad raises nothing more.</summary>
    public bool IsDestroyed { get; private set; }

    internal AdNetwork Network { get; }

    /// <summary>Whether an ad is loaded and not yet shown.</summary>
    public bool IsLoaded() => _loaded && !IsDestroyed;

    /// <summary>The response information of the last load, or null.</summary>
    public ResponseInfo? GetResponseInfo() => ResponseInfo;

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name}({UnitId})";

    /// <summary>Destroys the ad: it leaves the screen and raises no further event.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        _loaded = false;
        _view?.Dismiss();
    }

    private protected void BeginLoad()
    {
        if (IsDestroyed)
        {
            AdNetwork.Refuse($"load of destroyed ad {UnitId} ignored.");
            return;
        }
        Network.RequestLoad(UnitId, () => !IsDestroyed, response =>
        {
            ResponseInfo = response;
            _loaded = true;
            OnFilled();
        }, error =>
        {
            _loaded = false;
            OnLoadFailed(error);
        });
    }

    /// <summary>Puts the ad on the overlay; false when it cannot show (not loaded, destroyed, or another ad on screen).</summary>
    private protected bool BeginShow()
    {
        if (!IsLoaded() || Network.Showing != null)
        {
            AdNetwork.Refuse($"show of {UnitId} refused ({(IsLoaded() ? "another ad is on screen" : "not loaded")}).");
            return false;
        }
        _loaded = false;
        AdUnitSettings unit = Network.Settings.For(UnitId);
        var view = new FullScreenAdView(this, unit);
        _view = view;
        Network.Showing = view;
        Network.OnShown(view);
        Raise(OnOpened);
        Network.Raise(() => !IsDestroyed && view.IsOpen && !view.RewardGranted, () => Grant(view, unit), unit.CountdownSeconds);
        if (unit.AutoCloseSeconds is float autoClose)
            Network.Raise(() => view.IsOpen, () => view.Close(), Math.Max(autoClose, Kind == FullScreenAdKind.Interstitial ? unit.CountdownSeconds : 0));
        return true;
    }

    internal void ViewClosed(bool rewardDue)
    {
        FullScreenAdView view = _view!;
        AdUnitSettings unit = Network.Settings.For(UnitId);
        if (rewardDue) Raise(() => Grant(view, unit));
        Raise(OnClosed);
    }

    private protected void Raise(Action raise) => Network.Raise(() => !IsDestroyed, raise);

    private void Grant(FullScreenAdView view, AdUnitSettings unit)
    {
        if (view.RewardGranted || Kind == FullScreenAdKind.Interstitial) return;
        view.RewardGranted = true;
        OnRewarded(new Reward(unit.RewardType, unit.RewardAmount));
    }

    /// <summary>Raises the kind's loaded event, on the worker thread.</summary>
    private protected abstract void OnFilled();

    /// <summary>Raises the kind's load-failure event, on the worker thread.</summary>
    private protected abstract void OnLoadFailed(AdError error);

    /// <summary>Raises the kind's opening event, on the worker thread.</summary>
    private protected abstract void OnOpened();

    /// <summary>Raises the kind's reward event, on the worker thread.</summary>
    private protected virtual void OnRewarded(Reward reward) { }

    /// <summary>Raises the kind's closed event, on the worker thread.</summary>
    private protected abstract void OnClosed();
}
