namespace Platform.Ads;

/// <summary>A full-screen rewarded ad; its events are raised on the SDK worker thread, the reward before the close.</summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>Creates a rewarded ad for <paramref name="unitId"/>; nothing loads until <see cref="LoadAd"/>.</summary>
    public RewardedAd(AdNetwork network, string unitId) : base(network, unitId, FullScreenAdKind.Rewarded) { }

    /// <summary>Raised when a load fills.</summary>
    public event EventHandler? Loaded;

    /// <summary>Raised when a load fails.</summary>
    public event EventHandler<AdError>? FailedToLoad;

    /// <summary>Raised when the ad appears on screen.</summary>
    public event EventHandler? Opening;

    /// <summary>Raised when the viewer earned the reward (the countdown ran out).</summary>
    public event EventHandler<Reward>? EarnedReward;

    /// <summary>Raised when the viewer closed the ad.</summary>
    public event EventHandler? Closed;

    /// <summary>Requests an ad; the answer comes later through <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    public void LoadAd(AdRequest request) => BeginLoad();

    /// <summary>Shows the loaded ad; <see cref="FullScreenAd.IsLoaded"/> is false from now on. Refused with a log line when nothing is loaded.</summary>
    public void Show() => BeginShow();

    /// <inheritdoc/>
    public override string ToString() => $"RewardedAd({UnitId})";

    private protected override void OnFilled() => Loaded?.Invoke(this, EventArgs.Empty);

    private protected override void OnLoadFailed(AdError error) => FailedToLoad?.Invoke(this, error);

    private protected override void OnOpened() => Opening?.Invoke(this, EventArgs.Empty);

    private protected override void OnRewarded(Reward reward) => EarnedReward?.Invoke(this, reward);

    private protected override void OnClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
