namespace Platform.RemoteConfig;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    /// <summary>No fetch has failed.</summary>
    Invalid,
    /// <summary>The service refused more fetches until the throttle end time.</summary>
    Throttled,
    /// <summary>The fetch failed for another reason.</summary>
    Error,
}
