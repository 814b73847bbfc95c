namespace Platform.RemoteConfig;

/// <summary>Where a configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither fetched nor a default: the empty text.</summary>
    Static,
    /// <summary>A default set by the game.</summary>
    Default,
    /// <summary>A fetched and activated value.</summary>
    Remote,
}
