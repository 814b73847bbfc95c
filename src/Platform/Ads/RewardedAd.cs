namespace Platform.Ads;

/// <summary>A full-screen rewarded ad; its events are raised on the SDK worker thread, the reward before the close.</summary>
public sealed class RewardedAd : FullScreenAdWithEvents
{
    /// <summary>Creates a rewarded ad for <paramref name="unitId"/>; nothing loads until <see cref="FullScreenAdWithEvents.LoadAd"/>.</summary>
    public RewardedAd(AdNetwork network, string unitId) : base(network, unitId, FullScreenAdKind.Rewarded) { }

    /// <summary>Raised when the viewer earned the reward (the countdown ran out).</summary>
    public event EventHandler<Reward>? EarnedReward;

    private protected override void OnRewarded(Reward reward) => EarnedReward?.Invoke(this, reward);
}
