namespace Platform.Analytics;

/// <summary>What happened to an ad in an ad event.</summary>
public enum AdAction
{
    /// <summary>Not set.</summary>
    Undefined,
    /// <summary>The player clicked the ad.</summary>
    Clicked,
    /// <summary>The ad was shown.</summary>
    Show,
    /// <summary>The ad could not be shown.</summary>
    FailedShow,
    /// <summary>The player earned the ad's reward.</summary>
    RewardReceived,
    /// <summary>The ad finished loading.</summary>
    Loaded,
}
