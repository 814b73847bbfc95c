using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Content;
using Engine.Core;

namespace Platform;

/// <summary>Reads and writes the stand-ins' JSON files in the data folder, each as its <see cref="DataFileJson"/> metadata says.</summary>
internal static class JsonFile
{
    /// <summary>Reads <paramref name="path"/>; false with no error when the file is missing, false with the reason when it is unreadable.</summary>
    public static bool TryRead<T>(string path, out T? value, out string? error) where T : class =>
        TryRead(path, out value, out _, out _, out error);

    /// <summary>Reads <paramref name="path"/>, or logs why it cannot and returns <paramref name="defaults"/>.</summary>
    public static T ReadOrDefault<T>(string path, Func<T> defaults) where T : class
    {
        if (TryRead(path, out T? value, out string? error)) return value!;
        if (error == null) Log.Info($"{Path.GetFileName(path)} not found in the data folder; using the built-in defaults.");
        else Log.Warning($"{Path.GetFileName(path)} is unreadable ({error}); using the built-in defaults.");
        return defaults();
    }

    /// <summary>
    /// Reads a file that the stand-in also rewrites: an unreadable one is moved aside and <paramref name="defaults"/>
    /// returned, one whose values had to be repaired is kept aside as read before the repaired values replace it, and
    /// temporary files that crashed writes left are removed.
    /// </summary>
    public static T ReadForRewrite<T>(string path, Func<T> defaults) where T : class
    {
        AtomicFile.RemoveStaleTemporaries(path);
        if (TryRead(path, out T? value, out byte[]? bytes, out bool repaired, out string? error))
        {
            if (repaired) KeptAside.Copy(path, bytes!);
            return value!;
        }
        if (error != null) KeptAside.Move(path, error, "starting from the built-in defaults");
        return defaults();
    }

    /// <summary>Writes <paramref name="value"/> to <paramref name="path"/> whole (see <see cref="AtomicFile"/>); a failure is logged and leaves the last file.</summary>
    public static void Save<T>(string path, T value)
    {
        try { AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, Metadata<T>())); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Could not save {Path.GetFileName(path)}: {e.Message}"); }
    }

    // Built on first use, so a file that is missing costs nothing. A type left out of DataFileJson is a mistake of the
    // build, never taken for an unreadable file.
    private static JsonTypeInfo<T> Metadata<T>() =>
        DataFileJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new UnreachableException($"{typeof(T).Name} is not among the data files' generated serialisers.");

    /// <summary>The text of a JSON value: a string as it is, anything else as its JSON text.</summary>
    public static string AsText(JsonElement element) => element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();

    private static bool TryRead<T>(string path, out T? value, out byte[]? bytes, out bool repaired, out string? error) where T : class
    {
        value = null;
        repaired = false;
        error = null;
        try
        {
            bytes = RegularFile.ReadAllBytes(path);
            if (bytes == null) return false;
            value = JsonSerializer.Deserialize(RegularFile.WithoutByteOrderMark(bytes).Span, Metadata<T>());
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            bytes = null;
            error = e.Message;
            return false;
        }
        if (value == null) error = "the file holds null";
        // Checked outside the read: only a fault of the file itself makes it unreadable, never what its warnings meet.
        else if (value is ICheckedFile<T> checkable)
        {
            var check = new FileCheck(Path.GetFileName(path));
            value = checkable.Checked(check);
            repaired = check.Repaired;
        }
        return value != null;
    }
}
