using System.Globalization;

/// <summary>A range of reals.</summary>
[Serializable]
public struct FloatRange
{
    /// <summary>The lower end.</summary>
    public float Min;

    /// <summary>The upper end.</summary>
    public float Max;

    /// <summary>The middle of the range.</summary>
    public readonly float Midlle => (Min + Max) * 0.5f;

    /// <summary>The width of the range.</summary>
    public readonly float Distance => Max - Min;

    /// <summary>Where <paramref name="x"/> lies in the range, 0 at Min and 1 at Max, not clamped.</summary>
    public readonly float Percent(float x) => (x - Min) / (Max - Min);

    /// <summary>Parses "min-max" (invariant decimals); throws <see cref="FormatException"/> when either piece is missing or not a number.</summary>
    public static FloatRange Parse(string text)
    {
        string[] pieces = text.Split('-');
        if (pieces.Length < 2) throw new FormatException($"A range needs the form min-max, not '{text}'.");
        return new FloatRange
        {
            Min = float.Parse(pieces[0], NumberStyles.Float, CultureInfo.InvariantCulture),
            Max = float.Parse(pieces[1], NumberStyles.Float, CultureInfo.InvariantCulture),
        };
    }
}
