namespace Platform.Ads;

/// <summary>A rewarded interstitial, loaded through <see cref="Load"/>; its callbacks and events are raised on the SDK worker thread.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private Action<RewardedInterstitialAd?, AdError?>? _loadCallback;
    private Action<Reward>? _rewardCallback;

    private RewardedInterstitialAd(AdNetwork network, string unitId) : base(network, unitId, FullScreenAdKind.RewardedInterstitial) { }

    /// <summary>Raised when a show is refused.</summary>
    public event EventHandler<AdError>? FailedToPresent;

    /// <summary>Raised when the ad appears on screen.</summary>
    public event EventHandler? Presented;

    /// <summary>Raised when the viewer closed the ad.</summary>
    public event EventHandler? Dismissed;

    /// <summary>Raised after the ad appeared, with what it earned.</summary>
    public event EventHandler<AdValue>? Paid;

    /// <summary>Loads an ad for <paramref name="unitId"/>; <paramref name="callback"/> gets the ad, or null and the error, later.</summary>
    public static void Load(AdNetwork network, string unitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> callback)
    {
        var ad = new RewardedInterstitialAd(network, unitId) { _loadCallback = callback };
        ad.BeginLoad();
    }

    /// <summary>Shows the ad; <paramref name="onReward"/> runs when the viewer earns the reward. A refused show raises <see cref="FailedToPresent"/>.</summary>
    public void Show(Action<Reward> onReward)
    {
        _rewardCallback = onReward;
        if (!BeginShow()) Raise(() => FailedToPresent?.Invoke(this, new AdError(IsLoaded() ? "Another ad is on screen." : "The ad is not ready.")));
    }

    private protected override void OnFilled() => _loadCallback?.Invoke(this, null);

    private protected override void OnLoadFailed(AdError error) => _loadCallback?.Invoke(null, error);

    private protected override void OnOpened()
    {
        Presented?.Invoke(this, EventArgs.Empty);
        Paid?.Invoke(this, new AdValue(0, "USD"));
    }

    private protected override void OnRewarded(Reward reward) => _rewardCallback?.Invoke(reward);

    private protected override void OnClosed() => Dismissed?.Invoke(this, EventArgs.Empty);
}
