namespace Platform.Analytics;

/// <summary>The stage of a progression event.</summary>
public enum ProgressionStatus
{
    /// <summary>Not set.</summary>
    Undefined,
    /// <summary>The player started the level.</summary>
    Start,
    /// <summary>The player completed the level.</summary>
    Complete,
    /// <summary>The player failed the level.</summary>
    Fail,
}
