/// <summary>Where in the game an ad is asked for.</summary>
public enum AdPlacement
{
    /// <summary>The bottom banner; also the placement of a request that names none.</summary>
    Banner = 0,
    /// <summary>An interstitial between levels.</summary>
    Interstitial = 1,
    /// <summary>The revive offer of the failure popup.</summary>
    ReviveReward = 2,
    /// <summary>The skin-reward popup.</summary>
    SkinReward = 3,
    /// <summary>The skip-level button of the in-game display.</summary>
    SkipReward = 4,
    /// <summary>The parking-style reward.</summary>
    Parking = 5,
    /// <summary>The coin reward.</summary>
    CoinReward = 6,
}
