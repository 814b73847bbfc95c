using System.Text;
using System.Text.Json;

namespace Platform.Analytics;

/// <summary>Appends each record as one JSON line to a file; safe from any thread.</summary>
public sealed class JsonlEventSink : IEventSink
{
    private static readonly JsonSerializerOptions LineOptions = new(JsonSerializerDefaults.Web);
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly object _gate = new();

    /// <summary>Appends to <paramref name="path"/>, creating it when missing.</summary>
    public JsonlEventSink(string path) => Path = path;

    /// <summary>The file the lines go to.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public void Write(EventRecord record)
    {
        string line = JsonSerializer.Serialize(record, LineOptions) + "\n";
        // Open and close per line: the file stays readable by others and a crash loses at most the line being written.
        lock (_gate) File.AppendAllText(Path, line, Utf8);
    }
}
