namespace Platform.Ads;

/// <summary>A full-screen interstitial; its events are raised on the SDK worker thread.</summary>
public sealed class InterstitialAd : FullScreenAdWithEvents
{
    /// <summary>Creates an interstitial for <paramref name="unitId"/>; nothing loads until <see cref="FullScreenAdWithEvents.LoadAd"/>.</summary>
    public InterstitialAd(AdNetwork network, string unitId) : base(network, unitId, FullScreenAdKind.Interstitial) { }
}
