using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// An interpolated log message, built with the invariant culture: numbers and dates in the log read the same whatever
/// the player's culture, so tools can read them. Callers write <c>Log.Info($"...")</c> as usual.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogMessage
{
    private DefaultInterpolatedStringHandler _text;

    /// <summary>Starts a message of <paramref name="literalLength"/> literal characters and <paramref name="formattedCount"/> holes.</summary>
    public LogMessage(int literalLength, int formattedCount) =>
        _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);

    /// <summary>Appends literal text.</summary>
    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    /// <summary>Appends a value.</summary>
    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    /// <summary>Appends a value with a format.</summary>
    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    /// <summary>Appends a value aligned in <paramref name="alignment"/> characters.</summary>
    public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

    /// <summary>Appends a value with a format, aligned in <paramref name="alignment"/> characters.</summary>
    public void AppendFormatted<T>(T value, int alignment, string? format) => _text.AppendFormatted(value, alignment, format);

    /// <summary>Appends text.</summary>
    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    /// <summary>The finished message.</summary>
    public string ToStringAndClear() => _text.ToStringAndClear();
}
