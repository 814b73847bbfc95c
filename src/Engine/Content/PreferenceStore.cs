using System.Globalization;
using System.Text.Json;
using Engine.Core;

namespace Engine.Content;

/// <summary>
/// Int, float and string values by key, kept in one JSON file that is rewritten whole on every change through a
/// temporary file, a flush to disk and an atomic rename. Two copies of the game on one folder never corrupt the file:
/// the last copy to write wins, with its whole set of values.
/// </summary>
public sealed partial class PreferenceStore
{
    /// <summary>The file name in the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Reads <paramref name="file"/>; a missing file is an empty store, a corrupt one is moved aside with a warning.</summary>
    public PreferenceStore(string file)
    {
        File = Path.GetFullPath(file);
        Load();
    }

    /// <summary>The JSON file the values live in.</summary>
    public string File { get; }

    /// <summary>The stored keys.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Runs after the temporary file is flushed and before the rename; tests use it to simulate a crash there.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>How many times the file has been written (or tried); the bench counts writes per level with it.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="fallback"/> when absent or of another kind.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out object? v) && v is int i ? i : fallback;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="fallback"/> when absent or of another kind.</summary>
    public float GetFloat(string key, float fallback = 0f) => _values.TryGetValue(key, out object? v) && v is float f ? f : fallback;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="fallback"/> when absent or of another kind.</summary>
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out object? v) && v is string s ? s : fallback;

    /// <summary>Stores an int and writes the file.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float and writes the file.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a string and writes the file.</summary>
    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Whether a value of any kind is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes <paramref name="key"/> and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Write();
    }

    /// <summary>Removes every key and writes the file.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Write();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        Write();
    }

    private void Write()
    {
        WriteCount++;
        string temp = $"{File}.tmp-{Environment.ProcessId}-{Guid.NewGuid():N}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(File)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            System.IO.File.Move(temp, File, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {File}: {e.Message}");
            TryDelete(temp);
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach ((string key, object value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (value)
                {
                    case int i: w.WriteNumber("int", i); break;
                    // "R" text round-trips every float exactly, NaN and infinities included.
                    case float f: w.WriteString("float", f.ToString("R", CultureInfo.InvariantCulture)); break;
                    case string s: w.WriteString("string", s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void TryDelete(string path)
    {
        try { System.IO.File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
