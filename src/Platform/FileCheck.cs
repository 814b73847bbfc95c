using System.Globalization;
using Engine.Core;

namespace Platform;

/// <summary>Refuses or clamps the values of one data file as it is read, each with a warning naming the file and the value.</summary>
internal sealed class FileCheck(string file)
{
    /// <summary>Whether anything was refused or clamped.</summary>
    public bool Repaired { get; private set; }

    /// <summary>Logs what was refused or clamped (<paramref name="what"/>, e.g. "deviceScale Infinity is refused; 1 is used").</summary>
    public void Repair(string what)
    {
        Log.Warning($"{file}: {what}.");
        Repaired = true;
    }

    /// <summary><paramref name="value"/> when it is finite and within [<paramref name="min"/>, <paramref name="max"/>], else <paramref name="fallback"/> with a warning.</summary>
    public float Refused(string member, float value, float min, float max, float fallback)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Repair($"{member} {Text(value)} is outside {Text(min)} to {Text(max)} and is refused; {Text(fallback)} is used");
        return fallback;
    }

    /// <summary><paramref name="value"/> when it is within [<paramref name="min"/>, <paramref name="max"/>], else <paramref name="fallback"/> with a warning.</summary>
    public int Refused(string member, int value, int min, int max, int fallback)
    {
        if (value >= min && value <= max) return value;
        Repair(string.Create(CultureInfo.InvariantCulture, $"{member} {value} is outside {min} to {max} and is refused; {fallback} is used"));
        return fallback;
    }

    /// <summary><paramref name="value"/> brought into [<paramref name="min"/>, <paramref name="max"/>], with a warning when that changed it.</summary>
    public float Clamped(string member, float value, float min, float max)
    {
        float clamped = Math.Clamp(value, min, max);
        if (clamped != value) Repair($"{member} {Text(value)} is outside {Text(min)} to {Text(max)}; {Text(clamped)} is used");
        return clamped;
    }

    /// <summary>The list without its null entries (an empty list for a null one), each dropped with a warning.</summary>
    public List<T> WithoutNulls<T>(string member, List<T>? list) where T : class
    {
        if (list == null)
        {
            Repair($"{member} is null; an empty list is used");
            return new List<T>();
        }
        var kept = new List<T>(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] != null) kept.Add(list[i]);
            else Repair($"{member}[{i}] is null and is dropped");
        }
        return kept;
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
