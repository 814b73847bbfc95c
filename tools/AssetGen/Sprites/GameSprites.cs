using System.Numerics;
using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>
/// The sprites of the play field and effects: particle textures "FX/", the coin "Item/coin", the start marker, the route
/// texture and the bay fill under "Game/", and the tiling ground of each theme "Game/ground_{1..4}".
/// </summary>
internal static class GameSprites
{
    public static void Write(Output output)
    {
        var particle = new Canvas(64, 64);
        particle.Fill(Shape.Circle(particle.Center, 16), Rgba.White, 28);
        output.Png("FX/particle", particle);

        var spark = new Canvas(64, 64);
        SkinSprites.Sparkle(spark, spark.Center, 30);
        output.Png("FX/spark", spark);

        output.Png("FX/puff", Puff());
        output.Png("FX/confetti", Confetti());

        var coin = new Canvas(128, 128);
        coin.Fill(Shape.Circle(new Vector2(66, 70), 52), Palette.Shadow, 10);
        Look.Coin(coin, new Vector2(64, 62), 52);
        output.Png("Item/coin", coin);

        output.Png("Game/start_point", StartPoint());
        output.Png("Game/route", Route());

        var fill = new Canvas(256, 384);
        fill.Fill(Shape.RoundRect(fill.Center, fill.Size - new Vector2(24), 24), Rgba.White.WithAlpha(0.85f));
        output.Png("Game/bay_fill", fill);

        for (int theme = 1; theme <= 4; theme++) output.Png($"Game/ground_{theme}", Ground(theme));
    }

    /// <summary>A white cloud of dust: a dense core and soft lobes, lumpy enough to read as a puff when it turns.</summary>
    private static Canvas Puff()
    {
        var c = new Canvas(64, 64);
        foreach ((float x, float y, float r) in new[] { (30f, 36f, 13f), (20f, 27f, 9f), (40f, 24f, 10f), (44f, 38f, 8f), (28f, 20f, 7f) })
            c.Fill(Shape.Circle(new Vector2(x, y), r), Rgba.White.WithAlpha(0.55f), 10);
        c.Fill(Shape.Circle(new Vector2(32, 31), 9), Rgba.White.WithAlpha(0.5f), 12);
        return c;
    }

    /// <summary>A white paper scrap with a crease across it, so its two halves catch the light differently as it flips.</summary>
    private static Canvas Confetti()
    {
        var c = new Canvas(64, 64);
        Shape scrap = Shape.RectLtrb(20, 8, 44, 56, 3);
        c.Fill(scrap, Rgba.White);
        c.Fill(scrap.Intersect(Shape.RectLtrb(0, 32, 64, 64)), Rgba.Black.WithAlpha(0.16f));
        return c;
    }

    /// <summary>A white ring with an arrow pointing forward (up); the level tints it in the car's colour.</summary>
    private static Canvas StartPoint()
    {
        var c = new Canvas(256, 256);
        Vector2 m = c.Center;
        c.Fill(Shape.Circle(m, 104).Outline(18), Rgba.White.WithAlpha(0.35f), 12);
        c.Fill(Shape.Circle(m, 100).Outline(16), Rgba.White);
        c.Fill(Shape.Circle(m, 78), Rgba.White.WithAlpha(0.28f));
        c.Fill(Look.ArrowHead(new Vector2(128, 62), -Vector2.UnitY, 60, 92).Union(Shape.Capsule(new(128, 110), new(128, 186), 30)), Rgba.White);
        return c;
    }

    /// <summary>A white strip that repeats along the route: soft edges across, dashes along.</summary>
    private static Canvas Route()
    {
        var c = new Canvas(64, 32);
        c.Fill(Shape.Rect(c.Center, new Vector2(64, 24)), Rgba.White.WithAlpha(0.55f), 4);
        c.Fill(Shape.Capsule(new(14, 16), new(50, 16), 14), Rgba.White);
        return c;
    }

    /// <summary>
    /// Theme grounds: paving, grass, sand, snow; 256 x 256, seamless. Each is lighter than the dark lot laid on it, so
    /// the lot's edge reads at a glance; the paving is a warm grey against the lot's cool one.
    /// </summary>
    private static Canvas Ground(int theme)
    {
        const int size = 256;
        (Rgba dark, Rgba light, uint seed, int cells) = theme switch
        {
            1 => (Rgba.Hex(0xA8A298), Rgba.Hex(0xBCB6AB), 11u, 8),
            2 => (Rgba.Hex(0x5FA84A), Rgba.Hex(0x76BF5A), 23u, 6),
            3 => (Rgba.Hex(0xE0C38E), Rgba.Hex(0xEED6A6), 37u, 4),
            _ => (Rgba.Hex(0xDDE8F2), Rgba.Hex(0xF6FAFD), 41u, 5),
        };
        var noise = new Noise(seed, cells);
        var grain = new Noise(seed + 1, size);
        var c = new Canvas(size, size);
        c.Paint(p =>
        {
            float t = noise.Fractal(p, size, cells, 4);
            if (theme == 3) t = t * 0.6f + 0.4f * (0.5f + 0.5f * MathF.Sin((p.Y + 18 * t) / size * MathF.PI * 2 * 6));
            Rgba col = dark.Lerp(light, t);
            // Fine speckle: grit on paving and sand, blades on grass, glitter on snow.
            float g = grain.Lattice((int)p.X, (int)p.Y);
            if (g > 0.94f) col = col.Lighter(theme == 4 ? 0.6f : 0.12f);
            else if (g < 0.05f) col = col.Darker(0.1f);
            return col;
        });
        return c;
    }
}
