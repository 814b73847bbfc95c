namespace Platform.Ads;

/// <summary>The kinds of full-screen ad.</summary>
public enum FullScreenAdKind
{
    /// <summary>An interstitial: closable once its countdown ends.</summary>
    Interstitial,
    /// <summary>A rewarded ad: closable at any time, rewarded only when its countdown ended.</summary>
    Rewarded,
    /// <summary>A rewarded interstitial: as a rewarded ad.</summary>
    RewardedInterstitial,
}
