namespace Platform.RemoteConfig;

/// <summary>The switch in the remote-configuration file that decides how a fetch ends.</summary>
public enum FetchOutcome
{
    /// <summary>The fetch brings the file's values.</summary>
    Success,
    /// <summary>The fetch fails with an error.</summary>
    Error,
    /// <summary>The fetch fails because the service throttles.</summary>
    Throttled,
    /// <summary>The fetch is cancelled.</summary>
    Cancelled,
}
