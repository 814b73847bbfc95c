/*
 * Renders one 256 x 384 picture for each pair of bay style and game colour. Write makes a fresh
 * canvas per pair, Draw picks the painter for the style, and the painter stacks translucent and
 * solid shapes on it. Within a painter the order of fills matters, because later ones lie over
 * earlier ones. The painters share Frame, which keeps borders with different insets centred on the
 * same point.
 */
using System.Numerics;
using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>
/// The parking bay markings, "Parking/img_parking_{style}_{colour}": five styles, each in the four game colours.
/// A bay is a portrait rectangle seen from above, lying on the ground, so the background stays transparent.
/// </summary>
internal static class BaySprites
{
    /// <summary>
    /// Draw sends any style without a case of its own to NeonFrame, so raising this number alone
    /// only adds more neon bays.
    /// </summary>
    public const int Styles = 5;
    private const int Width = 256, Height = 384;
    private static readonly Vector2 Size = new(Width, Height);
    /// <summary>
    /// Must stay below Size: static fields are initialised in textual order, and above it this
    /// would be (0, 0) instead of (128, 192).
    /// </summary>
    private static readonly Vector2 Middle = Size / 2;

    public static void Write(Output output)
    {
        for (int style = 0; style < Styles; style++)
        for (int colour = 0; colour < Palette.Game.Length; colour++)
        {
            var canvas = new Canvas(Width, Height);
            Draw(canvas, style, Palette.Game[colour]);
            output.Png($"Parking/img_parking_{style}_{colour}", canvas);
        }
    }

    private static void Draw(Canvas c, int style, Rgba colour)
    {
        switch (style)
        {
            case 0: PaintedOutline(c, colour); break;
            case 1: DashedFrame(c, colour); break;
            case 2: ArrowTile(c, colour); break;
            case 3: Chequered(c, colour); break;
            default: NeonFrame(c, colour); break;
        }
    }

    /// <summary>The bay's rectangle shrunk by <paramref name="inset"/> pixels on every side.</summary>
    private static Shape Frame(float inset, float radius) => Shape.RoundRect(Middle, Size - new Vector2(inset * 2), radius);

    private static void PaintedOutline(Canvas c, Rgba colour)
    {
        c.Fill(Frame(16, 20), colour.WithAlpha(0.22f));
        c.Fill(Frame(16, 20).Outline(20), colour);
        c.Fill(Frame(30, 10).Outline(3), Rgba.White.WithAlpha(0.7f));
        c.Fill(Shape.Circle(Middle, 46), Rgba.White);
        // Discs stacked from large to small read as rings: radius 36 over 46 leaves 10 px of white
        // showing.
        c.Fill(Shape.Circle(Middle, 36), colour);
        c.Fill(Shape.Circle(Middle, 14), Rgba.White);
    }

    private static void DashedFrame(Canvas c, Rgba colour)
    {
        const float inset = 22, arm = 56, w = 16;
        float l = inset, t = inset, r = Width - inset, b = Height - inset;
        c.Fill(Frame(inset, 8), colour.WithAlpha(0.14f));
        // Solid brackets at the corners, dashes between them.
        foreach ((float x, float y, float dx, float dy) in new[] { (l, t, 1f, 1f), (r, t, -1f, 1f), (r, b, -1f, -1f), (l, b, 1f, -1f) })
        {
            // dx and dy point from the corner into the bay. The bottom right corner (234, 362) has
            // (-1, -1), so its arms end at x = 178 and y = 306.
            var corner = new Vector2(x, y);
            c.Fill(Shape.Capsule(corner, corner + new Vector2(dx * arm, 0), w), colour);
            c.Fill(Shape.Capsule(corner, corner + new Vector2(0, dy * arm), w), colour);
        }
        // Each run starts and stops 24 px beyond the bracket arms, so the top one goes from x =
        // 102 to 154 and the left one from y = 102 to 282.
        Dashes(c, new Vector2(l + arm + 24, t), new Vector2(r - arm - 24, t), colour, w);
        Dashes(c, new Vector2(l + arm + 24, b), new Vector2(r - arm - 24, b), colour, w);
        Dashes(c, new Vector2(l, t + arm + 24), new Vector2(l, b - arm - 24), colour, w);
        Dashes(c, new Vector2(r, t + arm + 24), new Vector2(r, b - arm - 24), colour, w);
    }

    /// <summary>Evenly spaced dashes filling the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static void Dashes(Canvas c, Vector2 a, Vector2 b, Rgba colour, float width)
    {
        const float dash = 26, gap = 20;
        float length = Vector2.Distance(a, b);
        // A row of n dashes has n - 1 gaps, hence the extra gap in the sum. A 180 px side gives
        // 200 / 46, so 4 dashes; the 52 px top gives 72 / 46, so 1.
        int count = Math.Max(1, (int)((length + gap) / (dash + gap)));
        // Widens the spacing so that the last dash ends exactly at b: (180 - 26) / 3 is about 51.3
        // px from start to start. The test avoids dividing by zero for a single dash.
        float step = count > 1 ? (length - dash) / (count - 1) : 0;
        // The two ends must differ, since normalising a zero vector gives NaN.
        Vector2 dir = Vector2.Normalize(b - a);
        for (int i = 0; i < count; i++)
        {
            // A lone dash is centred on the run: between x = 102 and 154 it covers 115 to 141.
            Vector2 start = count > 1 ? a + dir * (i * step) : (a + b) / 2 - dir * dash / 2;
            c.Fill(Shape.Capsule(start, start + dir * dash, width), colour);
        }
    }

    private static void ArrowTile(Canvas c, Rgba colour)
    {
        Shape tile = Frame(12, 26);
        c.Fill(tile, p => colour.Lighter(0.18f).Lerp(colour.Darker(0.08f), p.Y / Height));
        // Intersecting with the tile keeps the border from reaching past the tile's own edge.
        c.Fill(tile.Outline(14).Intersect(tile), colour.Darker(0.22f));
        Shape arrow = Shape.Polygon(
            new(128, 92), new(196, 170), new(154, 170), new(154, 292), new(102, 292), new(102, 170), new(60, 170));
        c.Fill(arrow.Translate(new Vector2(0, 6)), Rgba.Black.WithAlpha(0.22f), 6);
        c.Fill(arrow, Rgba.White);
    }

    private static void Chequered(Canvas c, Rgba colour)
    {
        const float cell = 32;
        Shape inner = Frame(18, 14);
        // A shape given by its signed distance, negative inside. The point (40, 10) lies in cell
        // (1, 0), an odd sum, 8 px from the nearest edge, so it yields +8 and stays white. The
        // pattern has no end of its own; the intersection with the inner frame limits it.
        Shape darkCells = new(p =>
        {
            int ix = (int)MathF.Floor(p.X / cell), iy = (int)MathF.Floor(p.Y / cell);
            // Distance to the nearest cell edge, signed by the cell's colour.
            float fx = p.X - ix * cell, fy = p.Y - iy * cell;
            float edge = MathF.Min(MathF.Min(fx, cell - fx), MathF.Min(fy, cell - fy));
            return ((ix + iy) & 1) == 0 ? -edge : edge;
        }, Box.Everything);
        c.Fill(inner, Rgba.White.WithAlpha(0.92f));
        c.Fill(inner.Intersect(darkCells), colour);
        c.Fill(Frame(12, 20).Outline(14), colour.Darker(0.25f));
    }

    private static void NeonFrame(Canvas c, Rgba colour)
    {
        Shape frame = Frame(34, 44);
        c.Fill(frame, colour.WithAlpha(0.12f));
        // The wide translucent band goes down first so that the narrower, brighter lines stay
        // crisp on top.
        c.Fill(frame.Outline(26), colour.WithAlpha(0.55f), 22);
        c.Fill(frame.Outline(12), colour.Lighter(0.25f));
        c.Fill(frame.Outline(4), Rgba.White.WithAlpha(0.95f));
        // The two bars lie at y = 146 and 238, about 46 px above and below the middle.
        foreach (float y in new[] { Height * 0.38f, Height * 0.62f })
        {
            c.Fill(Shape.Capsule(new Vector2(96, y), new Vector2(160, y), 8), colour.WithAlpha(0.5f), 10);
            c.Fill(Shape.Capsule(new Vector2(96, y), new Vector2(160, y), 6), colour.Lighter(0.5f));
        }
    }
}
