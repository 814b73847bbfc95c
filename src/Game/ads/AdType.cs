/// <summary>The kind of ad a request shows.</summary>
public enum AdType
{
    /// <summary>The bottom banner.</summary>
    Banner = 0,
    /// <summary>The medium-rectangle banner.</summary>
    BigBanner = 1,
    /// <summary>A full-screen interstitial.</summary>
    Interstitial = 2,
    /// <summary>A rewarded video.</summary>
    RewardedVideo = 3,
    /// <summary>A rewarded interstitial.</summary>
    RewardedInterstitial = 4,
}
