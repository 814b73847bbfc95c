/*
 * Paints one car onto a canvas it is given, with proportions from a CarModel and colours from a
 * Livery. Draw builds and clips its shapes in car units, nose towards -y, and the local function P
 * places them on the canvas just before they are filled. The order of fills is the stacking order,
 * from the shadow and wheels up to the roof sign and spoiler. Livery pieces arive with z towards
 * the nose, and PieceShape flips them into the drawing's axes.
 */
using System.Numerics;
using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>Draws a car from above in a livery: shadow, wheels, body, glass, roof, pattern, lights and model features.</summary>
internal sealed class CarArt(CarModel model, Livery livery)
{
    private readonly Rgba _body = Rgba.Hex(livery.Body);
    private readonly Rgba _accent = Rgba.Hex(livery.Accent);

    /// <summary>Draws the car centred on <paramref name="origin"/>, <paramref name="scale"/> pixels per car unit, turned clockwise by <paramref name="angle"/> radians.</summary>
    public void Draw(Canvas c, Vector2 origin, float scale, float angle)
    {
        Shape P(Shape s) => s.Place(origin, scale, angle);
        CarModel m = model;
        float hl = m.HalfLength, hw = m.HalfWidth;
        Shape body = Shape.RoundRect(Vector2.Zero, new Vector2(m.Width, m.Length), m.Corner);

        // The offset is applied after P, so the shadow falls the same way on the canvas whatever
        // the car's angle. It is then in pixels and needs the scale itself: at 62 px per unit it
        // is about (3, 7).
        c.Fill(P(body.Grow(0.04f)).Translate(new Vector2(0.05f, 0.12f) * scale), Palette.Shadow, 0.16f * scale);

        // Distance of both axles from the centre: 1 - 0.42 = 0.58 for the sedan, 1.35 - 0.52 =
        // 0.83 for the bus. The wheels reach 0.06 past the body's sides and are filled before it,
        // so only that strip shows.
        float wheelY = hl - (m.Length > 2.4f ? 0.52f : 0.42f);
        foreach (float sx in new[] { -1f, 1f })
        foreach (float sy in new[] { -1f, 1f })
            c.Fill(P(Shape.RoundRect(new Vector2(sx * (hw - 0.03f), sy * wheelY), new Vector2(0.18f, 0.36f), 0.06f)), Palette.Tyre);

        c.Fill(P(body), _body.Darker(0.28f));
        // The slightly smaller body on top leaves a dark rim 0.045 wide.
        c.Fill(P(body.Grow(-0.045f)), _body);

        Shape glass = Shape.RectLtrb(-m.GlassWidth / 2, m.GlassFront, m.GlassWidth / 2, m.GlassBack, 0.14f).Intersect(body.Grow(-0.05f));
        c.Fill(P(glass), Palette.Glass);
        Shape glint = Shape.Polygon(new(-0.30f, m.GlassFront + 0.05f), new(-0.10f, m.GlassFront + 0.05f), new(-0.30f, m.GlassFront + 0.20f));
        c.Fill(P(glint.Intersect(glass)), Rgba.White.WithAlpha(0.35f));

        // Bars across the glass every 0.34, at -0.28, 0.06, 0.40 and 0.74 on the van. The roof is
        // filled later and hides their middle, so they show only at the sides.
        if (m.Features.HasFlag(CarModel.Feature.SideWindows))
            for (float y = m.RoofFront + 0.3f; y < m.GlassBack - 0.15f; y += 0.34f)
                c.Fill(P(Shape.Rect(new Vector2(0, y), new Vector2(m.GlassWidth, 0.06f)).Intersect(glass)), _body.Darker(0.1f));

        Rgba roofColour = _body.Lighter(0.12f);
        Shape roof = Shape.RectLtrb(-m.RoofWidth / 2, m.RoofFront, m.RoofWidth / 2, m.RoofBack, 0.12f).Intersect(body.Grow(-0.06f));
        c.Fill(P(roof), roofColour);
        // Same inset as the body's face above, so the livery leaves the dark rim unpainted.
        Shape inside = body.Grow(-0.045f);
        foreach (LiveryPiece piece in LiveryLayout.Paint(livery.Kind, m.Top))
            c.Fill(P(PieceShape(piece).Intersect(inside)), _accent);
        // Comes after the livery, which would otherwise paint over the roof's edge line.
        c.Fill(P(roof.Outline(0.03f).Intersect(roof)), roofColour.Darker(0.15f));
        if (m.Features.HasFlag(CarModel.Feature.SideWindows))
            foreach (float y in new[] { m.RoofFront + 0.3f, m.RoofBack - 0.35f })
                c.Fill(P(Shape.RoundRect(new Vector2(0, y), new Vector2(0.3f, 0.18f), 0.04f)), roofColour.Darker(0.12f));

        if (m.Features.HasFlag(CarModel.Feature.OpenBed))
        {
            // The 0.24 and the 0.1 margins repeat the bed hole in CarModel.Top. Change both
            // together, or the livery will be laid out around a different bed.
            Shape bed = Shape.RectLtrb(-hw + 0.1f, 0.24f, hw - 0.1f, hl - 0.1f, 0.06f);
            c.Fill(P(bed), _body.Darker(0.45f));
            for (int i = 1; i <= 3; i++)
            {
                // Three ribs split the bed into four equal strips: 0.76 / 4 = 0.19 on the pickup,
                // so x is -0.19, 0 and 0.19.
                float x = -hw + 0.1f + i * (m.Width - 0.2f) / 4;
                c.Fill(P(Shape.Capsule(new Vector2(x, 0.3f), new Vector2(x, hl - 0.16f), 0.03f)), _body.Darker(0.3f));
            }
        }

        foreach (float sx in new[] { -1f, 1f })
        {
            c.Fill(P(Shape.Ellipse(new Vector2(sx * (hw - 0.17f), -hl + 0.09f), new Vector2(0.12f, 0.055f))), Rgba.Hex(0xFFF4C2));
            c.Fill(P(Shape.RoundRect(new Vector2(sx * (hw - 0.16f), hl - 0.05f), new Vector2(0.2f, 0.06f), 0.03f)), Rgba.Hex(0xE0242C));
            // Centred 0.03 outside the body's side, level with the front of the glass, so the
            // piece sticks out past the outline.
            c.Fill(P(Shape.Ellipse(new Vector2(sx * (hw + 0.03f), m.GlassFront + 0.08f), new Vector2(0.07f, 0.045f))), _body.Darker(0.2f));
        }

        if (m.Features.HasFlag(CarModel.Feature.RoofSign))
        {
            Shape sign = Shape.RoundRect(new Vector2(0, (m.RoofFront + m.RoofBack) / 2 - 0.05f), new Vector2(0.42f, 0.14f), 0.04f);
            c.Fill(P(sign.Grow(0.025f)), Palette.Ink);
            c.Fill(P(sign), Rgba.Hex(0xFFE680));
        }
        if (m.Features.HasFlag(CarModel.Feature.Spoiler))
        {
            c.Fill(P(Shape.RoundRect(new Vector2(0, hl - 0.2f), new Vector2(m.Width - 0.06f, 0.12f), 0.05f)), Palette.Wing);
            c.Fill(P(Shape.RoundRect(new Vector2(0, hl - 0.21f), new Vector2(m.Width - 0.14f, 0.06f), 0.03f)), Palette.Wing.Lighter(0.15f));
        }
    }

    /// <summary>A patch of the livery in the drawing's car units, where the nose points to -y.</summary>
    private static Shape PieceShape(LiveryPiece piece)
    {
        // Negating z swaps the ends, so Z1 becomes the top: z from 0.2 to 0.6 turns into y from
        // -0.6 to -0.2. A round piece takes its diameter from the width alone and ignores the
        // depth.
        TopRect r = piece.Rect;
        return piece.Round
            ? Shape.Circle(new Vector2((float)r.CenterX, -(float)r.CenterZ), (float)r.Width / 2)
            : Shape.RectLtrb((float)r.X0, -(float)r.Z1, (float)r.X1, -(float)r.Z0);
    }
}
