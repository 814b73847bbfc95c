namespace Platform.Ads;

/// <summary>A full-screen interstitial; its events are raised on the SDK worker thread.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    /// <summary>Creates an interstitial for <paramref name="unitId"/>; nothing loads until <see cref="LoadAd"/>.</summary>
    public InterstitialAd(AdNetwork network, string unitId) : base(network, unitId, FullScreenAdKind.Interstitial) { }

    /// <summary>Raised when a load fills.</summary>
    public event EventHandler? Loaded;

    /// <summary>Raised when a load fails.</summary>
    public event EventHandler<AdError>? FailedToLoad;

    /// <summary>Raised when the ad appears on screen.</summary>
    public event EventHandler? Opening;

    /// <summary>Raised when the viewer closed the ad.</summary>
    public event EventHandler? Closed;

    /// <summary>Requests an ad; the answer comes later through <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    public void LoadAd(AdRequest request) => BeginLoad();

    /// <summary>Shows the loaded ad; <see cref="FullScreenAd.IsLoaded"/> is false from now on. Refused with a log line when nothing is loaded.</summary>
    public void Show() => BeginShow();

    /// <inheritdoc/>
    public override string ToString() => $"InterstitialAd({UnitId})";

    private protected override void OnFilled() => Loaded?.Invoke(this, EventArgs.Empty);

    private protected override void OnLoadFailed(AdError error) => FailedToLoad?.Invoke(this, error);

    private protected override void OnOpened() => Opening?.Invoke(this, EventArgs.Empty);

    private protected override void OnClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
