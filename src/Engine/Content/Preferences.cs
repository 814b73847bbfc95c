using Engine.Core;

namespace Engine.Content;

/// <summary>The current runtime's preferences store, for game code.</summary>
public static class Preferences
{
    private static PreferenceStore Store => Of(Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running."));

    /// <summary>The preferences store of <paramref name="runtime"/>'s data folder, read on first use.</summary>
    public static PreferenceStore Of(Runtime runtime) =>
        (runtime.GetSystem<RuntimeContent>() ?? throw new InvalidOperationException("The runtime has no content system.")).Preferences;

    /// <summary>The int under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    /// <summary>Stores an int; the file is written at the end of the frame.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Stores a float; the file is written at the end of the frame.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores a string; the file is written at the end of the frame.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Whether <paramref name="key"/> holds a value.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes <paramref name="key"/>.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Logs that the value under <paramref name="key"/> was damaged and keeps the file as read aside before the next write.</summary>
    public static void ReportDamaged(string key, string problem) => Store.ReportDamaged(key, problem);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the file now, for values that must not wait for the end of the frame; true when it holds every value.</summary>
    public static bool Save() => Store.Save();
}
