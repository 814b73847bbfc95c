using System.Numerics;
using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>Draws a car from above in a livery: shadow, wheels, body, glass, roof, pattern, lights and model features.</summary>
internal sealed class CarArt(CarModel model, Livery livery)
{
    /// <summary>Draws the car centred on <paramref name="origin"/>, <paramref name="scale"/> pixels per car unit, turned clockwise by <paramref name="angle"/> radians.</summary>
    public void Draw(Canvas c, Vector2 origin, float scale, float angle)
    {
        Shape P(Shape s) => s.Place(origin, scale, angle);
        CarModel m = model;
        float hl = m.HalfLength, hw = m.HalfWidth;
        Shape body = Shape.RoundRect(Vector2.Zero, new Vector2(m.Width, m.Length), m.Corner);

        c.Fill(P(body.Grow(0.04f)).Translate(new Vector2(0.05f, 0.12f) * scale), Palette.Shadow, 0.16f * scale);

        float wheelY = hl - (m.Length > 2.4f ? 0.52f : 0.42f);
        foreach (float sx in new[] { -1f, 1f })
        foreach (float sy in new[] { -1f, 1f })
            c.Fill(P(Shape.RoundRect(new Vector2(sx * (hw - 0.03f), sy * wheelY), new Vector2(0.18f, 0.36f), 0.06f)), Palette.Tyre);

        c.Fill(P(body), livery.Body.Darker(0.28f));
        c.Fill(P(body.Grow(-0.045f)), livery.Body);

        Shape glass = Shape.RectLtrb(-m.GlassWidth / 2, m.GlassFront, m.GlassWidth / 2, m.GlassBack, 0.14f).Intersect(body.Grow(-0.05f));
        c.Fill(P(glass), Palette.Glass);
        Shape glint = Shape.Polygon(new(-0.30f, m.GlassFront + 0.05f), new(-0.10f, m.GlassFront + 0.05f), new(-0.30f, m.GlassFront + 0.20f));
        c.Fill(P(glint.Intersect(glass)), Rgba.White.WithAlpha(0.35f));

        if (m.Features.HasFlag(CarModel.Feature.SideWindows))
            for (float y = m.RoofFront + 0.3f; y < m.GlassBack - 0.15f; y += 0.34f)
                c.Fill(P(Shape.Rect(new Vector2(0, y), new Vector2(m.GlassWidth, 0.06f)).Intersect(glass)), livery.Body.Darker(0.1f));

        Rgba roofColour = livery.Kind == Livery.Pattern.TwoTone ? livery.Accent : livery.Body.Lighter(0.12f);
        Shape roof = Shape.RectLtrb(-m.RoofWidth / 2, m.RoofFront, m.RoofWidth / 2, m.RoofBack, 0.12f).Intersect(body.Grow(-0.06f));
        c.Fill(P(roof), roofColour);
        c.Fill(P(roof.Outline(0.03f).Intersect(roof)), roofColour.Darker(0.15f));
        if (m.Features.HasFlag(CarModel.Feature.SideWindows))
            foreach (float y in new[] { m.RoofFront + 0.3f, m.RoofBack - 0.35f })
                c.Fill(P(Shape.RoundRect(new Vector2(0, y), new Vector2(0.3f, 0.18f), 0.04f)), roofColour.Darker(0.12f));

        c.Fill(P(PatternShape(m).Intersect(body.Grow(-0.045f)).Subtract(glass.Subtract(roof))), livery.Accent);

        if (m.Features.HasFlag(CarModel.Feature.OpenBed))
        {
            Shape bed = Shape.RectLtrb(-hw + 0.1f, 0.24f, hw - 0.1f, hl - 0.1f, 0.06f);
            c.Fill(P(bed), livery.Body.Darker(0.45f));
            for (int i = 1; i <= 3; i++)
            {
                float x = -hw + 0.1f + i * (m.Width - 0.2f) / 4;
                c.Fill(P(Shape.Capsule(new Vector2(x, 0.3f), new Vector2(x, hl - 0.16f), 0.03f)), livery.Body.Darker(0.3f));
            }
        }

        foreach (float sx in new[] { -1f, 1f })
        {
            c.Fill(P(Shape.Ellipse(new Vector2(sx * (hw - 0.17f), -hl + 0.09f), new Vector2(0.12f, 0.055f))), Rgba.Hex(0xFFF4C2));
            c.Fill(P(Shape.RoundRect(new Vector2(sx * (hw - 0.16f), hl - 0.05f), new Vector2(0.2f, 0.06f), 0.03f)), Rgba.Hex(0xE0242C));
            c.Fill(P(Shape.Ellipse(new Vector2(sx * (hw + 0.03f), m.GlassFront + 0.08f), new Vector2(0.07f, 0.045f))), livery.Body.Darker(0.2f));
        }

        if (m.Features.HasFlag(CarModel.Feature.RoofSign))
        {
            Shape sign = Shape.RoundRect(new Vector2(0, (m.RoofFront + m.RoofBack) / 2 - 0.05f), new Vector2(0.42f, 0.14f), 0.04f);
            c.Fill(P(sign.Grow(0.025f)), Palette.Ink);
            c.Fill(P(sign), Rgba.Hex(0xFFE680));
        }
        if (m.Features.HasFlag(CarModel.Feature.Spoiler))
        {
            c.Fill(P(Shape.RoundRect(new Vector2(0, hl - 0.2f), new Vector2(m.Width - 0.06f, 0.12f), 0.05f)), livery.Body.Darker(0.35f));
            c.Fill(P(Shape.RoundRect(new Vector2(0, hl - 0.21f), new Vector2(m.Width - 0.14f, 0.06f), 0.03f)), livery.Accent);
        }
    }

    /// <summary>Where the accent colour goes, in car units (clipped to the body by the caller).</summary>
    private Shape PatternShape(CarModel m)
    {
        float hl = m.HalfLength, hw = m.HalfWidth;
        Shape none = new(_ => 1e6f, new Box(0, 0, 0, 0));
        switch (livery.Kind)
        {
            case Livery.Pattern.Stripes:
                return Shape.RectLtrb(-0.17f, -hl, -0.06f, hl).Union(Shape.RectLtrb(0.06f, -hl, 0.17f, hl));
            case Livery.Pattern.Band:
                return Shape.RectLtrb(-0.14f, -hl, 0.14f, hl);
            case Livery.Pattern.Checker:
            {
                const float cell = 0.1f;
                Shape squares = none;
                for (float y = -0.5f; y < 0.7f; y += cell)
                {
                    int row = (int)MathF.Round((y + 0.5f) / cell);
                    foreach (float sx in new[] { -1f, 1f })
                    for (int col = 0; col < 2; col++)
                        if ((row + col) % 2 == 0)
                            squares = squares.Union(Shape.Rect(new Vector2(sx * (hw - 0.05f - (col + 0.5f) * cell), y + cell / 2), new Vector2(cell)));
                }
                return squares;
            }
            case Livery.Pattern.Dots:
            {
                Shape dots = none;
                for (float y = -hl + 0.2f; y < hl; y += 0.26f)
                for (float x = -hw + 0.16f; x < hw; x += 0.3f)
                    dots = dots.Union(Shape.Circle(new Vector2(x + (MathF.Round(y / 0.26f) % 2 == 0 ? 0 : 0.15f), y), 0.075f));
                return dots;
            }
            case Livery.Pattern.Bolt:
                return Shape.Polygon(new(0.08f, -hl + 0.1f), new(-0.16f, -hl + 0.42f), new(0.0f, -hl + 0.42f),
                    new(-0.1f, -hl + 0.7f), new(0.18f, -hl + 0.32f), new(0.02f, -hl + 0.32f));
            case Livery.Pattern.Camo:
            {
                var noise = new Noise(77, 64);
                Shape blobs = none;
                for (int i = 0; i < 22; i++)
                {
                    var at = new Vector2((noise.Lattice(i, 1) - 0.5f) * m.Width, (noise.Lattice(i, 2) - 0.5f) * m.Length);
                    blobs = blobs.Union(Shape.Ellipse(at, new Vector2(0.08f + 0.08f * noise.Lattice(i, 3), 0.1f + 0.1f * noise.Lattice(i, 4))));
                }
                return blobs;
            }
            case Livery.Pattern.Flames:
            {
                Shape flames = none;
                foreach (float sx in new[] { -1f, 1f })
                    flames = flames.Union(Shape.Polygon(
                        new(sx * hw, -hl + 0.15f), new(sx * (hw - 0.3f), -hl + 0.2f), new(sx * (hw - 0.12f), -hl + 0.45f),
                        new(sx * (hw - 0.25f), -hl + 0.55f), new(sx * (hw - 0.05f), -hl + 0.85f), new(sx * (hw - 0.16f), -hl + 0.95f),
                        new(sx * hw, -hl + 1.25f)));
                return flames;
            }
            case Livery.Pattern.TwoTone:
                return Shape.RectLtrb(-hw, -0.02f, -hw + 0.07f, hl - 0.3f).Union(Shape.RectLtrb(hw - 0.07f, -0.02f, hw, hl - 0.3f));
            default:
                return none;
        }
    }
}
