namespace Platform.Analytics;

/// <summary>Keeps records in memory so tests can read what the game reported; safe from any thread.</summary>
public sealed class MemoryEventSink : IEventSink
{
    private readonly List<EventRecord> _records = new();

    /// <summary>A copy of the records so far, in the order they were written.</summary>
    public IReadOnlyList<EventRecord> Records
    {
        get { lock (_records) return _records.ToArray(); }
    }

    /// <summary>The names of the records of one stand-in and kind, in order.</summary>
    public IReadOnlyList<string> Names(string sdk, string kind) =>
        Records.Where(r => r.Sdk == sdk && r.Kind == kind).Select(r => r.Name).ToArray();

    /// <inheritdoc/>
    public void Write(EventRecord record)
    {
        lock (_records) _records.Add(record);
    }
}
