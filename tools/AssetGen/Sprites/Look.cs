using System.Numerics;
using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>The finishes shared by the interface sprites, so every button, glyph and coin reads as one set.</summary>
internal static class Look
{
    /// <summary>A raised face: a darker lip below, the face with a top-lit gradient, and a soft gloss on its upper half.</summary>
    public static void Raised(Canvas c, Shape face, Rgba colour, float lip)
    {
        Box b = face.Bounds;
        c.Fill(face.Translate(new Vector2(0, lip + 2)), Rgba.Black.WithAlpha(0.18f), 6);
        c.Fill(face.Translate(new Vector2(0, lip)), colour.Darker(0.3f));
        c.Fill(face, p => colour.Lighter(0.18f).Lerp(colour, (p.Y - b.MinY) / (b.MaxY - b.MinY)));
        float inset = MathF.Min(b.MaxX - b.MinX, b.MaxY - b.MinY) * 0.12f;
        Shape gloss = face.Grow(-inset).Intersect(Shape.RectLtrb(b.MinX, b.MinY, b.MaxX, (b.MinY + b.MaxY) / 2));
        c.Fill(gloss, Rgba.White.WithAlpha(0.22f), 3);
    }

    /// <summary>A white glyph with a soft shadow, readable on any button face; tinted at run time when needed.</summary>
    public static void Glyph(Canvas c, Shape glyph, Rgba? colour = null)
    {
        c.Fill(glyph.Translate(new Vector2(0, c.Height * 0.03f)), Rgba.Black.WithAlpha(0.25f), c.Height * 0.03f);
        c.Fill(glyph, colour ?? Rgba.White);
    }

    /// <summary>A gold coin seen face on: rim, face, inner ring and an embossed star.</summary>
    public static void Coin(Canvas c, Vector2 at, float radius)
    {
        c.Fill(Shape.Circle(at + new Vector2(0, radius * 0.1f), radius), Palette.GoldDark.Darker(0.2f));
        c.Fill(Shape.Circle(at, radius), Palette.GoldDark);
        c.Fill(Shape.Circle(at, radius * 0.86f), p => Palette.Gold.Lighter(0.35f).Lerp(Palette.Gold, (p.Y - at.Y + radius) / (2 * radius)));
        c.Fill(Shape.Circle(at, radius * 0.66f).Outline(radius * 0.06f), Palette.GoldDark.WithAlpha(0.7f));
        Shape star = Shape.Star(at, radius * 0.46f, radius * 0.2f, 5);
        c.Fill(star.Translate(new Vector2(0, radius * 0.05f)), Palette.GoldDark);
        c.Fill(star, Palette.Gold.Lighter(0.5f));
        c.Fill(Shape.Arc(at, radius * 0.74f, radius * 0.1f, MathF.PI * 1.1f, MathF.PI * 1.45f), Rgba.White.WithAlpha(0.7f));
    }

    /// <summary>An arrowhead whose tip is at <paramref name="tip"/>, pointing along <paramref name="dir"/>.</summary>
    public static Shape ArrowHead(Vector2 tip, Vector2 dir, float length, float width)
    {
        dir = Vector2.Normalize(dir);
        var side = new Vector2(-dir.Y, dir.X);
        Vector2 back = tip - dir * length;
        return Shape.Polygon(tip, back + side * width / 2, back - side * width / 2);
    }
}
