using System.Buffers;
using System.Text.Json;
using Engine.Content;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// The GL renderer the last window ran on, kept in the data folder as <c>{ "renderer": "NAME" }</c>, so that the next
/// window can choose its multisampling before it opens. It is only a remembered probe: a damaged file is ignored with
/// a warning and replaced.
/// </summary>
internal static class RendererMemory
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "renderer.json";

    private const int MaxFileBytes = 4096;

    /// <summary>The renderer remembered in <paramref name="dataFolder"/>, or null when none is (or the file is damaged, with a warning).</summary>
    public static string? Read(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            byte[]? bytes = RegularFile.ReadAllBytes(path, MaxFileBytes);
            if (bytes == null) return null;
            using JsonDocument doc = JsonDocument.Parse(RegularFile.WithoutByteOrderMark(bytes));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("renderer", out JsonElement name)
                && name.ValueKind == JsonValueKind.String
                && !string.IsNullOrWhiteSpace(name.GetString()))
                return name.GetString();
            return Damaged(path, "it holds no renderer name");
        }
        // A name holding an unpaired surrogate escape or bytes that are not UTF-8 fails to decode.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return Damaged(path, e.Message);
        }
    }

    /// <summary>Remembers <paramref name="renderer"/> in <paramref name="dataFolder"/>; a failed write is logged and changes nothing else.</summary>
    public static void Write(string dataFolder, string renderer)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            AtomicFile.RemoveStaleTemporaries(path);
            AtomicFile.Write(path, Contents(renderer));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remember the renderer in {path}: {e.Message}");
        }
    }

    // Written directly: a reflection-built serialiser would cost the first launch's window tens of milliseconds.
    private static byte[] Contents(string renderer)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("renderer", renderer);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static string? Damaged(string path, string problem)
    {
        Log.Warning($"{path} is damaged ({problem}); it is ignored.");
        return null;
    }
}
