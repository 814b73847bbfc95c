using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Engine.Core;

namespace Engine.Content;

public sealed partial class PreferenceStore
{
    /// <summary>A file larger than this is not a profile the game wrote; it is moved aside unread.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private const string StartFromDefaults = "starting from defaults";

    private void Load()
    {
        AtomicFile.RemoveStaleTemporaries(File);
        using JsonDocument? doc = Parse(out byte[]? bytes);
        if (doc == null) return;
        // Only the file's own faults put it aside: whatever the entries' warnings meet on the way costs no entry.
        foreach (JsonProperty entry in doc.RootElement.EnumerateObject())
        {
            if (!TryKey(entry, out string key)) Drop(key, "has a key that is not valid text and is dropped");
            else if (TryRead(entry.Value, out object? value, out string? problem)) _values[key] = value;
            else Drop(key, problem + " and is dropped");
        }
        _asRead = bytes;
    }

    // The file as a JSON object; null when it is missing, or unreadable and moved aside.
    private JsonDocument? Parse(out byte[]? bytes)
    {
        string problem;
        bytes = null;
        try
        {
            bytes = RegularFile.ReadAllBytes(File, MaxFileBytes);
            if (bytes == null) return null;
            JsonDocument doc = JsonDocument.Parse(RegularFile.WithoutByteOrderMark(bytes));
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc;
            doc.Dispose();
            problem = "the file is not a JSON object";
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        KeptAside.Move(File, problem, StartFromDefaults);
        return null;
    }

    // A key holding an unpaired surrogate escape or bytes that are not UTF-8 cannot be a key; it is named as written.
    private static bool TryKey(JsonProperty entry, out string key)
    {
        try
        {
            key = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            key = AsWritten(JsonMarshal.GetRawUtf8PropertyName(entry));
            return false;
        }
    }

    // One entry is an object holding exactly one of "int" (a 32-bit number), "float" (invariant text) or "string".
    private static bool TryRead(JsonElement entry, out object value, out string problem)
    {
        value = 0;
        problem = "";
        if (entry.ValueKind != JsonValueKind.Object) problem = "is not an object";
        else
        {
            using JsonElement.ObjectEnumerator fields = entry.EnumerateObject();
            if (!fields.MoveNext()) problem = "has no value";
            else
            {
                JsonProperty kind = fields.Current;
                if (fields.MoveNext()) problem = "has more than one value";
                else if (ReadValue(kind) is { } read) value = read;
                else problem = $"holds an unreadable {AsWritten(JsonMarshal.GetRawUtf8PropertyName(kind))} value ({AsWritten(JsonMarshal.GetRawUtf8Value(kind.Value))})";
            }
        }
        return problem.Length == 0;
    }

    private static object? ReadValue(JsonProperty kind) => kind.Value.ValueKind switch
    {
        JsonValueKind.Number when kind.NameEquals("int") && kind.Value.TryGetInt32(out int i) => i,
        JsonValueKind.String when kind.NameEquals("float")
            && float.TryParse(TextOf(kind.Value), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
        JsonValueKind.String when kind.NameEquals("string") => TextOf(kind.Value),
        _ => null,
    };

    // A string is unreadable when it holds an unpaired surrogate escape or bytes that are not UTF-8.
    private static string? TextOf(JsonElement text)
    {
        try { return text.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    // JSON text as the file has it, for warnings: bytes that are not UTF-8 show as replacement characters.
    private static string AsWritten(ReadOnlySpan<byte> raw) => Encoding.UTF8.GetString(raw);
}
