namespace Platform.Analytics;

/// <summary>One call into the analytics, social, attribution or remote-configuration stand-in, as written to the event log.</summary>
/// <param name="Time">When the call was made (UTC, ISO 8601).</param>
/// <param name="Sdk">Which stand-in took the call ("analytics", "social", "attribution", "remote-config").</param>
/// <param name="Kind">The kind of call ("design", "progression", "resource", "ad", "init", ...).</param>
/// <param name="Name">The event name or identifier, empty when the call has none.</param>
/// <param name="Fields">The call's other arguments by name.</param>
public sealed record EventRecord(string Time, string Sdk, string Kind, string Name, IReadOnlyDictionary<string, object?> Fields);
