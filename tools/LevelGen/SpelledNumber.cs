using System.Globalization;

namespace LevelGen;

/// <summary>A number that keeps whether it is whole, so it prints the way the committed files spell it.</summary>
/// <remarks>A whole number prints bare, any other the shortest way that reads back to the same double, and a double
/// that happens to be whole still carries its ".0".</remarks>
internal readonly record struct SpelledNumber(double Value, bool IsWhole)
{
    /// <summary>Makes a whole number.</summary>
    public static implicit operator SpelledNumber(int value) => new(value, true);

    /// <summary>Makes a fractional number, even when its value is whole.</summary>
    public static implicit operator SpelledNumber(double value) => new(value, false);

    /// <summary>Rounds to three places, half to even, and makes the result whole when it has no fraction left.</summary>
    public static SpelledNumber Round(double value)
    {
        double rounded = Math.Round(value, 3, MidpointRounding.ToEven);
        return new(rounded, rounded == Math.Floor(rounded));
    }

    /// <summary>Spells a double as a fractional number: shortest round-trip digits, with ".0" when whole.</summary>
    public static string Fraction(double value)
    {
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    /// <summary>Spells the number as the files do.</summary>
    public override string ToString() =>
        IsWhole ? ((long)Value).ToString(CultureInfo.InvariantCulture) : Fraction(Value);
}
