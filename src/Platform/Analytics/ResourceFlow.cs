namespace Platform.Analytics;

/// <summary>Whether a resource event gains or spends currency.</summary>
public enum ResourceFlow
{
    /// <summary>Not set.</summary>
    Undefined,
    /// <summary>The player gained currency.</summary>
    Source,
    /// <summary>The player spent currency.</summary>
    Sink,
}
