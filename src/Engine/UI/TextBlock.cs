using System.Text;

namespace Engine.UI;

/// <summary>
/// A text laid out for drawing: the font size it fits at and its lines with their widths and their bytes as the font
/// drawer takes them. A <see cref="Text"/> keeps its block while the string, the settings and the rect's size stay.
/// </summary>
internal sealed class TextBlock
{
    private TextBlock(Key key, float size, Line[] lines)
    {
        For = key;
        Size = size;
        Lines = lines;
    }

    /// <summary>What the layout depends on.</summary>
    public readonly record struct Key(string Text, float FontSize, float MinFontSize, bool Wrap, bool BestFit, float Width, float Height);

    /// <summary>One line: its width at <see cref="Size"/> and its UTF-8 bytes, zero-terminated.</summary>
    public readonly record struct Line(float Width, byte[] Utf8);

    /// <summary>What this block was laid out for.</summary>
    public Key For { get; }

    /// <summary>The font size the lines are drawn at.</summary>
    public float Size { get; }

    /// <summary>The lines, top first.</summary>
    public Line[] Lines { get; }

    /// <summary>Lays <paramref name="key"/>'s text out, measuring with <paramref name="measure"/>.</summary>
    public static TextBlock Lay(Key key, Func<string, float, float> measure)
    {
        (float size, List<string> lines) = TextLayout.Fit(key.Text, key.FontSize, key.MinFontSize, key.Wrap, key.BestFit, key.Width, key.Height, measure);
        var laid = new Line[lines.Count];
        for (int i = 0; i < laid.Length; i++)
        {
            byte[] utf8 = new byte[Encoding.UTF8.GetByteCount(lines[i]) + 1];
            Encoding.UTF8.GetBytes(lines[i], utf8);
            laid[i] = new Line(measure(lines[i], size), utf8);
        }
        return new TextBlock(key, size, laid);
    }
}
