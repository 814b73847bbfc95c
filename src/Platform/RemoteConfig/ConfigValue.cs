namespace Platform.RemoteConfig;

/// <summary>One configuration value as text, with where it came from.</summary>
/// <param name="StringValue">The value as text.</param>
/// <param name="Source">Where the value came from.</param>
public sealed record ConfigValue(string StringValue, ValueSource Source);
