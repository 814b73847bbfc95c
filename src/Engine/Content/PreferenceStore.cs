using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine.Core;

namespace Engine.Content;

/// <summary>
/// Int, float and string values by key, kept in one JSON file that is rewritten whole through a temporary file, a
/// flush to disk and an atomic rename. Changes wait in memory until <see cref="Save"/>; the runtime that owns the store
/// saves it at the end of every frame that changed it, at pause and at shutdown, so a frame costs one write at most.
/// Two copies of the game on one folder never corrupt the file: the last copy to write wins, with its whole set of
/// values. A damaged entry costs only itself: it is dropped with a warning, and the file as read is kept aside before
/// the first rewrite that loses anything of it.
/// </summary>
public sealed partial class PreferenceStore
{
    /// <summary>The file name in the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // The file as read, until it has been kept aside; and whether the next write loses something of it.
    private byte[]? _asRead;
    private bool _losesWhatWasRead;

    // Changed since the last write was tried; and whether that write failed, so the file lacks what it was to hold.
    private bool _changed;
    private bool _writeFailed;

    /// <summary>Reads <paramref name="file"/>; a missing file is an empty store, an unreadable one is moved aside with a warning.</summary>
    public PreferenceStore(string file)
    {
        File = Path.GetFullPath(file);
        Load();
    }

    /// <summary>The JSON file the values live in.</summary>
    public string File { get; }

    /// <summary>The stored keys.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Whether the latest write failed, so the file lacks values the store holds; true until a write succeeds.</summary>
    public bool WriteFailed => _writeFailed;

    /// <summary>How many times the file was written; benchmarks read it.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The time spent writing the file, failed attempts included; benchmarks read it.</summary>
    public TimeSpan WriteTime { get; private set; }

    /// <summary>Runs after the temporary file is flushed and before the rename; tests use it to simulate a crash there.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="fallback"/> when absent or of another kind.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out object? v) && v is int i ? i : fallback;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="fallback"/> when absent or of another kind.</summary>
    public float GetFloat(string key, float fallback = 0f) => _values.TryGetValue(key, out object? v) && v is float f ? f : fallback;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="fallback"/> when absent or of another kind.</summary>
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out object? v) && v is string s ? s : fallback;

    /// <summary>Stores an int; the file is written at the next save.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float; the file is written at the next save.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a string; the file is written at the next save.</summary>
    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Whether a value of any kind is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes <paramref name="key"/>; the file is written at the next save.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _changed = true;
    }

    /// <summary>
    /// Logs that the value under <paramref name="key"/> was damaged (<paramref name="problem"/>, completing "Preference
    /// 'KEY' in FILE ...") and keeps the file as read aside before the next write; for callers that repair what they read.
    /// </summary>
    public void ReportDamaged(string key, string problem) => Drop(key, problem);

    /// <summary>Removes every key; the file is written at the next save.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    /// <summary>
    /// Writes the file now when it lacks something the store holds (a change, or a write that failed); true when the
    /// file holds every value. For callers that must be durable at once; the owning runtime calls it at pause and shutdown.
    /// </summary>
    public bool Save()
    {
        if (_changed || _writeFailed) Write();
        return !_writeFailed;
    }

    // The end of a frame writes only what changed since the last attempt: a write that fails is tried again at the
    // next change (or save), not in every frame with an error each time.
    internal void SaveChanges()
    {
        if (_changed) Write();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out object? old) && old.GetType() != value.GetType())
            Drop(key, $"held {Describe(old)} and is overwritten with {Describe(value)}");
        _values[key] = value;
        _changed = true;
    }

    private void Drop(string key, string problem)
    {
        Log.Warning($"Preference '{key}' in {File} {problem}.");
        _losesWhatWasRead = true;
    }

    private void Write()
    {
        _changed = false;
        if (_losesWhatWasRead && _asRead != null)
        {
            KeptAside.Copy(File, _asRead);
            _asRead = null;
        }
        long started = Stopwatch.GetTimestamp();
        try
        {
            AtomicFile.Write(File, Serialize(), BeforeRename);
            WriteCount++;
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            Log.Error($"Preferences could not be saved to {File}: {e.Message}; the values stay in memory and are saved again at the next change.");
        }
        finally
        {
            WriteTime += Stopwatch.GetElapsedTime(started);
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
                    case float f: w.WriteString("float", FloatText(f)); break;
                    case string s: w.WriteString("string", s); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // "R" text round-trips every float exactly, NaN and infinities included.
    private static string FloatText(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    private static string Describe(object value) => value switch
    {
        int i => $"the int {i}",
        float f => $"the float {FloatText(f)}",
        // Quoted and escaped as JSON, without building a reflection serialiser for one warning.
        _ => $"the string \"{JsonEncodedText.Encode((string)value)}\"",
    };
}
