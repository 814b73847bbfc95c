using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A text label drawn in DejaVu Sans (raylib's own font when it is missing) inside its rect.</summary>
public sealed class Text : Graphic
{
    // The layout of the last frame drawn, laid out again only when what it depends on changed.
    private TextBlock? _block;

    /// <summary>The string shown; newlines break lines.</summary>
    public string Value { get; set; } = "";

    /// <summary>The font size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Where the lines sit in the rect.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Whether lines wrap at spaces to the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether the font shrinks (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size best fit may shrink to.</summary>
    public float MinFontSize { get; set; } = 10f;

    internal override void Draw(in UiRenderer renderer, in Matrix4x4 toCanvas, Color color)
    {
        if (color.A <= 0f || Value.Length == 0) return;
        Rect r = RectTransform.Rect;
        var key = new TextBlock.Key(Value, FontSize, MinFontSize, Wrap, BestFit, r.Width, r.Height);
        if (_block == null || _block.For != key) _block = TextBlock.Lay(key, renderer.MeasureText);
        float size = _block.Size;
        TextBlock.Line[] lines = _block.Lines;
        float lineHeight = size * TextLayout.LineHeight;
        float blockHeight = lines.Length * lineHeight;
        int row = (int)Alignment / 3, column = (int)Alignment % 3;
        float top = row switch
        {
            0 => r.Y + r.Height,
            1 => r.Center.Y + blockHeight / 2f,
            _ => r.Y + blockHeight,
        };
        for (int i = 0; i < lines.Length; i++)
        {
            float width = lines[i].Width;
            float x = column switch
            {
                0 => r.X,
                1 => r.Center.X - width / 2f,
                _ => r.X + r.Width - width,
            };
            // Lines start a little below their box top so the glyphs sit centred in the line height.
            float y = top - i * lineHeight - (lineHeight - size) / 2f;
            renderer.DrawTextLine(lines[i].Utf8, new Vector2(x, y), size, toCanvas, color);
        }
    }
}
