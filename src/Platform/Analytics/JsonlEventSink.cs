using System.Text;
using System.Text.Json;
using Engine.Content;
using Engine.Core;

namespace Platform.Analytics;

/// <summary>
/// Appends each record as one JSON line to a file; safe from any thread. Only a regular file is appended to, never
/// through a link: a link planted there would have the game write into its target, and a named pipe would block the
/// writer. While something else stands there the lines are not written, with one warning naming the file.
/// </summary>
public sealed class JsonlEventSink : IEventSink
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly object _gate = new();
    private bool _warned;

    /// <summary>Appends to <paramref name="path"/>, creating it when missing.</summary>
    public JsonlEventSink(string path) => Path = path;

    /// <summary>The file the lines go to.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public void Write(EventRecord record)
    {
        byte[] line = Utf8.GetBytes(JsonSerializer.Serialize(record, EventLineJson.Default.EventRecord) + "\n");
        lock (_gate)
        {
            FileKind kind = RegularFile.KindOf(Path, followLinks: false);
            if (kind is FileKind.Regular or FileKind.Missing)
            {
                // Open and close per line: the file stays readable by others and a crash loses at most the line being written.
                // The line goes out in one write at the end, so lines from elsewhere are never torn or written over.
                using FileStream file = AppendOnlyFile.Open(Path);
                file.Write(line);
            }
            else if (!_warned)
            {
                _warned = true;
                Log.Warning($"{Path} is {RegularFile.Describe(kind)}, not a regular file; events are not written to it.");
            }
        }
    }
}
