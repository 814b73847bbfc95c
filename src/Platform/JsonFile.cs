using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;

namespace Platform;

/// <summary>Reads and writes the stand-ins' JSON files in the data folder.</summary>
internal static class JsonFile
{
    /// <summary>camelCase members, enums by name, comments and trailing commas allowed.</summary>
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Reads <paramref name="path"/>; false with no error when the file is missing, false with the reason when it is unreadable.</summary>
    public static bool TryRead<T>(string path, out T? value, out string? error) where T : class
    {
        value = null;
        error = null;
        if (!File.Exists(path)) return false;
        try
        {
            value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
            if (value == null) error = "the file holds null";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            error = e.Message;
        }
        return value != null;
    }

    /// <summary>Reads <paramref name="path"/>, or logs why it cannot and returns <paramref name="defaults"/>.</summary>
    public static T ReadOrDefault<T>(string path, Func<T> defaults) where T : class
    {
        if (TryRead(path, out T? value, out string? error)) return value!;
        if (error == null) Log.Info($"{Path.GetFileName(path)} not found in the data folder; using the built-in defaults.");
        else Log.Warning($"{Path.GetFileName(path)} is unreadable ({error}); using the built-in defaults.");
        return defaults();
    }

    /// <summary>Writes <paramref name="value"/> to <paramref name="path"/> through a temporary file, so a crash never leaves half a file.</summary>
    public static void WriteAtomic<T>(string path, T value)
    {
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        {
            JsonSerializer.Serialize(stream, value, Options);
            stream.Flush(true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The text of a JSON value: a string as it is, anything else as its JSON text.</summary>
    public static string AsText(JsonElement element) => element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
}
