namespace Platform.RemoteConfig;

/// <summary>How the last fetch ended.</summary>
public enum FetchStatus
{
    /// <summary>No fetch has ended yet, or one is under way.</summary>
    Pending,
    /// <summary>The last fetch brought values.</summary>
    Success,
    /// <summary>The last fetch failed; see the failure reason.</summary>
    Failure,
}
