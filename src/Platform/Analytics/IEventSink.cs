namespace Platform.Analytics;

/// <summary>Where event records go; implementations are safe to call from any thread.</summary>
public interface IEventSink
{
    /// <summary>Stores one record.</summary>
    void Write(EventRecord record);
}
