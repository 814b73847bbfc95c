using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Core;

namespace Engine.Content;

public sealed partial class PreferenceStore
{
    // A temporary file this old is left from a write that never reached its rename; younger ones may be another copy's.
    private static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(1);

    private void Load()
    {
        RemoveStaleTemporaries();
        if (!System.IO.File.Exists(File)) return;
        try
        {
            byte[] bytes = System.IO.File.ReadAllBytes(File);
            using JsonDocument doc = JsonDocument.Parse(bytes);
            Read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            _values.Clear();
            MoveAside(e.Message);
        }
    }

    private void Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        foreach (JsonProperty entry in root.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"'{entry.Name}' is not an object");
            using JsonElement.ObjectEnumerator fields = entry.Value.EnumerateObject();
            if (!fields.MoveNext()) throw new InvalidDataException($"'{entry.Name}' has no value");
            JsonProperty kind = fields.Current;
            if (fields.MoveNext()) throw new InvalidDataException($"'{entry.Name}' has more than one value");
            _values[entry.Name] = (kind.Name, kind.Value.ValueKind) switch
            {
                ("int", JsonValueKind.Number) when kind.Value.TryGetInt32(out int i) => i,
                ("float", JsonValueKind.String) => float.Parse(kind.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
                ("string", JsonValueKind.String) => kind.Value.GetString()!,
                _ => throw new InvalidDataException($"'{entry.Name}' holds an unreadable {kind.Name} value"),
            };
        }
    }

    private void MoveAside(string reason)
    {
        string aside = $"{File}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            System.IO.File.Move(File, aside, overwrite: false);
            Log.Warning($"Preferences file {File} is unreadable ({reason}); moved to {aside}, starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {File} is unreadable ({reason}) and could not be moved aside ({e.Message}); starting from defaults.");
        }
    }

    private void RemoveStaleTemporaries()
    {
        string? folder = Path.GetDirectoryName(File);
        if (folder == null || !Directory.Exists(folder)) return;
        foreach (string temp in Directory.EnumerateFiles(folder, Path.GetFileName(File) + ".tmp-*"))
            if (DateTime.UtcNow - System.IO.File.GetLastWriteTimeUtc(temp) > StaleTemporary) TryDelete(temp);
    }
}
