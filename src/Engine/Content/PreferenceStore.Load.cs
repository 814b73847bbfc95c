/*
 * Fills the store from its JSON file when the constructor runs. Each top-level entry is decoded by
 * kind into the shared value table, and a bad entry is reported and skipped while the rest load. A
 * failure of the file as a whole moves it aside and leaves the store empty. The raw bytes are kept
 * so that the first write which loses something can copy them aside.
 */
using System.Globalization;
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
        byte[]? bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(File, MaxFileBytes);
            if (bytes == null) return;
            using JsonDocument doc = JsonDocument.Parse(RegularFile.WithoutByteOrderMark(bytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
            foreach (JsonProperty entry in doc.RootElement.EnumerateObject())
            {
                // Drop also sets the flag that makes the next write keep the original bytes aside.
                if (TryRead(entry.Value, out object? value, out string? problem)) _values[entry.Name] = value;
                else Drop(entry.Name, problem + " and is dropped");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            _asRead = null;
            KeptAside.Move(File, e.Message, StartFromDefaults);
            return;
        }
        // Stays null for a missing file, so a later write has nothing to keep aside.
        _asRead = bytes;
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
                // Held before the second MoveNext, which moves Current off this field.
                JsonProperty kind = fields.Current;
                if (fields.MoveNext()) problem = "has more than one value";
                else if (ReadValue(kind) is { } read) value = read;
                else problem = $"holds an unreadable {kind.Name} value ({kind.Value.GetRawText()})";
            }
        }
        return problem.Length == 0;
    }

    /// <summary>
    /// Null means unreadable: {"int": 3000000000} overflows 32 bits, and {"float": 1.5} fails
    /// because floats are stored as text, which can also carry NaN.
    /// </summary>
    private static object? ReadValue(JsonProperty kind) => (kind.Name, kind.Value.ValueKind) switch
    {
        ("int", JsonValueKind.Number) when kind.Value.TryGetInt32(out int i) => i,
        ("float", JsonValueKind.String) when float.TryParse(kind.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
        ("string", JsonValueKind.String) => kind.Value.GetString()!,
        _ => null,
    };
}
