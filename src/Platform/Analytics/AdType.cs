namespace Platform.Analytics;

/// <summary>The kind of ad in an ad event.</summary>
public enum AdType
{
    /// <summary>Not set.</summary>
    Undefined,
    /// <summary>A video ad without a reward.</summary>
    Video,
    /// <summary>A rewarded video.</summary>
    RewardedVideo,
    /// <summary>A playable ad.</summary>
    Playable,
    /// <summary>A full-screen interstitial.</summary>
    Interstitial,
    /// <summary>An offer wall.</summary>
    OfferWall,
    /// <summary>A banner.</summary>
    Banner,
}
