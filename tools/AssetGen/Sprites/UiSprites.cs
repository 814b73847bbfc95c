/*
 * Composes pictures from vector shapes filled onto canvases whose pixel sizes are fixed in the
 * code. Write draws the white square and the buttons itself, takes the rest from builders that
 * return finished canvases, and passes the results to output.Png. The builders share no state, so
 * their order is free; inside a canvas, later fills cover earlier ones, so shadows and rims must
 * come before faces and glosses. Y grows downwards.
 */
using System.Numerics;
using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>The interface's surfaces under "UI/": buttons, panels, bars, gauges, frames and the solid white.</summary>
internal static class UiSprites
{
    public static void Write(Output output)
    {
        var white = new Canvas(4, 4);
        white.Fill(white.Full, Rgba.White);
        output.Png("UI/white", white);

        foreach ((string name, Rgba face) in Palette.Buttons)
        {
            // The disc spans y 4 to 152, its lip of 10 ends at 162 and Raised drops the shadow 2
            // further, to 164, so the canvas must be taller than it is wide.
            var round = new Canvas(160, 168);
            Look.Raised(round, Shape.Circle(new Vector2(80, 78), 74), face, 10);
            output.Png($"UI/button_round_{name}", round);

            var wide = new Canvas(480, 168);
            Look.Raised(wide, Shape.RoundRect(new Vector2(240, 76), new Vector2(468, 140), 56), face, 12);
            output.Png($"UI/button_wide_{name}", wide);
        }

        output.Png("UI/panel_900x1100", Panel(900, 1100, header: true));
        output.Png("UI/panel_900x700", Panel(900, 700, header: true));
        output.Png("UI/panel_900x500", Panel(900, 500, header: false));
        output.Png("UI/topbar", TopBar());
        output.Png("UI/cell", Cell());
        output.Png("UI/pill", Pill());
        output.Png("UI/select_frame", SelectFrame());

        var (frame, fill) = ProgressBar();
        output.Png("UI/progress_frame", frame);
        output.Png("UI/progress_fill", fill);
        var (gaugeFrame, gaugeFill) = Gauge();
        output.Png("UI/gauge_frame", gaugeFrame);
        output.Png("UI/gauge_fill", gaugeFill);
        output.Png("UI/light_rays", LightRays());
    }

    /// <summary>A popup background: a cream card with rounded corners and, optionally, a coloured title band.</summary>
    private static Canvas Panel(int w, int h, bool header)
    {
        var c = new Canvas(w, h);
        // The inset leaves room for the shadow: at 900 x 1100 the card spans y 10 to 1078, and the
        // shadow, moved down 12, ends at 1090 with 10 pixels left for its soft edge.
        Shape card = Shape.RoundRect(c.Center - new Vector2(0, 6), c.Size - new Vector2(20, 32), 56);
        c.Fill(card.Translate(new Vector2(0, 12)), Rgba.Black.WithAlpha(0.25f), 10);
        c.Fill(card, Rgba.Hex(0xC9B79A));
        Shape face = card.Grow(-8);
        c.Fill(face, p => Palette.Cream.Lerp(Rgba.Hex(0xF5EAD6), p.Y / h));
        if (header)
        {
            // Cutting the band out of the face gives it the face's rounded top corners; the dark
            // line below straddles the band's lower edge at y 150.
            Shape band = face.Intersect(Shape.RectLtrb(0, 0, w, 150));
            c.Fill(band, p => Rgba.Hex(0x56A8FF).Lerp(Rgba.Hex(0x3A84E8), p.Y / 150));
            c.Fill(Shape.RectLtrb(0, 146, w, 154).Intersect(face), Rgba.Hex(0x2C6BC4));
            c.Fill(band.Intersect(Shape.RectLtrb(0, 0, w, 60)).Grow(-10), Rgba.White.WithAlpha(0.15f), 4);
        }
        return c;
    }

    private static Canvas TopBar()
    {
        var c = new Canvas(1080, 200);
        // The bar runs 60 pixels past the top and both sides, more than its corner radius of 48,
        // so the rounded corners fall off the canvas and only a straight lower edge at y 184
        // shows.
        Shape bar = Shape.RectLtrb(-60, -60, 1140, 184, 48);
        c.Fill(bar.Translate(new Vector2(0, 6)), Rgba.Black.WithAlpha(0.22f), 8);
        c.Fill(bar, p => Rgba.Hex(0x4D9BF7).Lerp(Rgba.Hex(0x2F74D8), p.Y / 184));
        c.Fill(Shape.RectLtrb(-60, 172, 1140, 184, 0).Intersect(bar), Rgba.Hex(0x245DB0));
        return c;
    }

    private static Canvas Cell()
    {
        var c = new Canvas(260, 260);
        Shape card = Shape.RoundRect(new Vector2(130, 126), new Vector2(244, 236), 32);
        c.Fill(card.Translate(new Vector2(0, 6)), Rgba.Hex(0xB9C6DA));
        c.Fill(card, p => Rgba.White.Lerp(Rgba.Hex(0xE8EEF8), p.Y / 260));
        c.Fill(card.Outline(4), Rgba.Hex(0xC8D4E6));
        return c;
    }

    private static Canvas Pill()
    {
        var c = new Canvas(320, 96);
        Shape pill = Shape.RoundRect(c.Center, new Vector2(308, 84), 42);
        c.Fill(pill, Rgba.Hex(0x1B2236, 0.55f));
        c.Fill(pill.Outline(4), Rgba.White.WithAlpha(0.35f));
        return c;
    }

    private static Canvas SelectFrame()
    {
        var c = new Canvas(272, 272);
        Shape frame = Shape.RoundRect(c.Center, new Vector2(248, 248), 36);
        // Three strokes on one contour, widest first: glow, gold line, thin white core. In another
        // order the wide strokes would cover the narrow ones.
        c.Fill(frame.Outline(22), Palette.Gold.WithAlpha(0.6f), 14);
        c.Fill(frame.Outline(10), Palette.Gold);
        c.Fill(frame.Outline(3), Rgba.White.WithAlpha(0.85f));
        return c;
    }

    /// <summary>A horizontal bar frame and a fill of the same size that sits inside it.</summary>
    private static (Canvas Frame, Canvas Fill) ProgressBar()
    {
        // Frame and fill share one canvas size so they line up without an offset. The fill is
        // inset by 10 on all sides, spanning y 10 to 46, and its gradient is scaled to that span.
        const int w = 640, h = 56;
        var frame = new Canvas(w, h);
        Shape outer = Shape.RoundRect(frame.Center, new Vector2(w - 4, h - 4), h / 2f);
        frame.Fill(outer, Rgba.Hex(0x1B2236, 0.7f));
        frame.Fill(outer.Outline(4), Rgba.White.WithAlpha(0.8f));
        var fill = new Canvas(w, h);
        Shape inner = Shape.RoundRect(fill.Center, new Vector2(w - 20, h - 20), (h - 20) / 2f);
        fill.Fill(inner, p => Rgba.Hex(0x8BF06A).Lerp(Rgba.Hex(0x34B845), (p.Y - 10) / (h - 20)));
        fill.Fill(Shape.RoundRect(new Vector2(w / 2f, 20), new Vector2(w - 44, 8), 4), Rgba.White.WithAlpha(0.45f));
        return (frame, fill);
    }

    /// <summary>A round gauge: a dark ring with ticks, and the bright ring drawn over it as it fills.</summary>
    private static (Canvas Frame, Canvas Fill) Gauge()
    {
        var frame = new Canvas(320, 320);
        Vector2 m = frame.Center;
        frame.Fill(Shape.Circle(m, 150), Rgba.Hex(0x1B2236, 0.75f));
        frame.Fill(Shape.Circle(m, 150).Outline(6), Rgba.White.WithAlpha(0.9f));
        frame.Fill(Shape.Circle(m, 102), Palette.Cream);
        for (int i = 0; i < 20; i++)
        {
            Vector2 d = Shape.Polar(i * MathF.PI / 10);
            frame.Fill(Shape.Capsule(m + d * 140, m + d * 132, 3), Rgba.White.WithAlpha(0.35f));
        }
        var fill = new Canvas(320, 320);
        // The ring follows radius 126, between the cream disc of 102 and the rim at 150, so it
        // passes over the ticks at 132 to 140.
        fill.Fill(Shape.Circle(m, 126).Outline(36), p => Palette.Gold.Lighter(0.3f).Lerp(Rgba.Hex(0xFF8A1E), p.Y / 320));
        return (frame, fill);
    }

    private static Canvas LightRays()
    {
        var c = new Canvas(512, 512);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen rays stand 22.5 degrees apart. Opacity falls from 0.7 at the centre through
            // 0.35 at 128 pixels to nothing at 256, so the rays fade out instead of being cut by
            // the canvas edge.
            float a = i * MathF.PI / 8;
            c.Fill(Shape.Polygon(c.Center, c.Center + Shape.Polar(a - 0.09f) * 256, c.Center + Shape.Polar(a + 0.09f) * 256),
                p => Rgba.White.WithAlpha(0.7f * (1 - Math.Clamp(Vector2.Distance(p, c.Center) / 256, 0, 1))), 3);
        }
        c.Fill(Shape.Circle(c.Center, 80), Rgba.White.WithAlpha(0.6f), 70);
        return c;
    }
}
