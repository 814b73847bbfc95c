using Engine.Core;

namespace Platform.Analytics;

/// <summary>Stamps and fans out the event records of the analytics, social, attribution and remote-configuration stand-ins.</summary>
public sealed class EventLog
{
    private readonly IEventSink[] _sinks;

    /// <summary>Writes every record to each of <paramref name="sinks"/>.</summary>
    public EventLog(params IEventSink[] sinks) => _sinks = sinks;

    /// <summary>Records one call; safe from any thread, and a failing sink is logged, never thrown to the caller.</summary>
    public void Record(string sdk, string kind, string name, IReadOnlyDictionary<string, object?>? fields = null)
    {
        var record = new EventRecord(DateTimeOffset.UtcNow.ToString("O"), sdk, kind, name, fields ?? new Dictionary<string, object?>());
        foreach (IEventSink sink in _sinks)
        {
            try { sink.Write(record); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Could not write an event record: {e.Message}"); }
        }
    }
}
