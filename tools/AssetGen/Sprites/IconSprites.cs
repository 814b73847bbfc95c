/*
 * Draws the interface's icons and small pictures and saves each as a PNG. Write first runs through
 * Glyphs, whose named shapes all go through Look.Glyph on a 128 x 128 canvas, then saves the
 * pictures, most of which have a helper returning a finished canvas. A glyph is joined and cut
 * into a single silhouette before it is filled, while a picture is built from several fills, later
 * ones on top. Coordinates are canvas pixels with y pointing down, so an angle of -pi/2 is up.
 */
using System.Numerics;
using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>
/// The icons under "UI/": white glyphs "UI/icon_{name}" (128 x 128, laid on buttons and tinted when needed) and
/// the coloured pictures (coin, video badge, stars, lock, tutorial hand, title emblem).
/// </summary>
internal static class IconSprites
{
    private const float Stroke = 16;
    /// <summary>
    /// Centre of the 128 x 128 canvas; shapes placed around it must move if that size changes.
    /// </summary>
    private static readonly Vector2 M = new(64, 64);

    public static void Write(Output output)
    {
        // The name becomes part of the output path, so it must be unique and must not be "video",
        // which is saved separately below.
        foreach ((string name, Shape glyph) in Glyphs())
        {
            var c = new Canvas(128, 128);
            Look.Glyph(c, glyph);
            output.Png($"UI/icon_{name}", c);
        }

        var coin = new Canvas(96, 96);
        Look.Coin(coin, new Vector2(48, 46), 42);
        output.Png("UI/coin", coin);
        output.Png("UI/icon_video", VideoBadge());
        // Both stars come from the same geometry and differ only in colour, so one can replace the
        // other without a shift.
        output.Png("UI/star", Star(Palette.Gold, Palette.GoldDark));
        output.Png("UI/star_empty", Star(Rgba.Hex(0xC3CAD8), Rgba.Hex(0x8D96A8)));
        output.Png("UI/lock", Lock());
        output.Png("UI/hand", Hand());
        output.Png("UI/emblem", Emblem());
    }

    private static IEnumerable<(string, Shape)> Glyphs()
    {
        // Speaker and phone are each used by an on and an off icon, which keeps the picture still
        // when the setting is toggled.
        Shape speaker = Shape.Polygon(new(22, 50), new(40, 50), new(64, 28), new(64, 100), new(40, 78), new(22, 78));
        Shape phone = Shape.RoundRect(M, new Vector2(46, 80), 10).Outline(10).Union(Shape.Circle(new Vector2(64, 92), 4));
        Shape waves = Shape.Capsule(new(22, 44), new(22, 84), 8).Union(Shape.Capsule(new(106, 44), new(106, 84), 8))
            .Union(Shape.Capsule(new(10, 54), new(10, 74), 7)).Union(Shape.Capsule(new(118, 54), new(118, 74), 7));
        Shape slash = Shape.Capsule(new(22, 22), new(106, 106), 12);

        yield return ("undo", Undo());
        yield return ("retry", Retry());
        // The first triangle's tip at x = 62 runs into the second, which starts at 58, and the
        // bar's left edge at 106 - 6 = 100 meets the second tip. The three parts thus form one
        // silhouette.
        yield return ("skip", Shape.Polygon(new(20, 30), new(62, 64), new(20, 98))
            .Union(Shape.Polygon(new(58, 30), new(100, 64), new(58, 98))).Union(Shape.RoundRect(new Vector2(106, 64), new Vector2(12, 68), 4)));
        yield return ("shop", Garage());
        yield return ("settings", Gear());
        // Both arcs are centred on the speaker's wide edge at x = 64 and open about 52 degrees up
        // and down to the right.
        yield return ("sound_on", speaker
            .Union(Shape.Arc(new Vector2(64, 64), 20, 9, -0.9f, 0.9f)).Union(Shape.Arc(new Vector2(64, 64), 38, 9, -0.9f, 0.9f)));
        yield return ("sound_off", speaker
            .Union(Shape.Capsule(new(80, 48), new(108, 80), 10)).Union(Shape.Capsule(new(108, 48), new(80, 80), 10)));
        yield return ("vibration_on", phone.Union(waves));
        yield return ("vibration_off", phone.Union(slash));
        yield return ("close", Shape.Capsule(new(32, 32), new(96, 96), Stroke + 2).Union(Shape.Capsule(new(96, 32), new(32, 96), Stroke + 2)));
        yield return ("pause", Shape.RoundRect(new Vector2(46, 64), new Vector2(22, 72), 6).Union(Shape.RoundRect(new Vector2(82, 64), new Vector2(22, 72), 6)));
        yield return ("next", Shape.Capsule(new(24, 64), new(84, 64), Stroke).Union(Look.ArrowHead(new Vector2(108, 64), Vector2.UnitX, 42, 64)));
        // Mirror image of "next" about x = 64: 24 becomes 104, 84 becomes 44 and 108 becomes 20.
        // Change the two together.
        yield return ("back", Shape.Capsule(new(44, 64), new(104, 64), Stroke).Union(Look.ArrowHead(new Vector2(20, 64), -Vector2.UnitX, 42, 64)));
        // The doorway is cut down to y = 110, past the wall's end at 108, so that no sliver is
        // left under it.
        yield return ("home", Shape.Polygon(new(64, 18), new(112, 62), new(16, 62))
            .Union(Shape.RectLtrb(30, 56, 98, 108, 6)).Subtract(Shape.RectLtrb(54, 76, 74, 110, 4)));
        // The two strokes share the point (52, 92), which joins them at the bend.
        yield return ("check", Shape.Capsule(new(26, 66), new(52, 92), Stroke + 2).Union(Shape.Capsule(new(52, 92), new(104, 36), Stroke + 2)));
    }

    /// <summary>A hooked arrow turning back to the left.</summary>
    private static Shape Undo()
    {
        var c = new Vector2(72, 66);
        const float r = 28;
        // The arc is the right half of the circle, ending at (72, 38) and (72, 94). The two
        // straight strokes start from those points, so a change of centre or radius must keep them
        // in step.
        return Shape.Arc(c, r, Stroke, -MathF.PI / 2, MathF.PI / 2)
            .Union(Shape.Capsule(new Vector2(54, c.Y - r), new Vector2(72, c.Y - r), Stroke))
            .Union(Shape.Capsule(new Vector2(36, c.Y + r), new Vector2(72, c.Y + r), Stroke))
            .Union(Look.ArrowHead(new Vector2(18, c.Y - r), -Vector2.UnitX, 38, 50));
    }

    /// <summary>A garage: a low gabled roof over a wide door, half rolled up, with a car's front inside.</summary>
    private static Shape Garage()
    {
        Shape roof = Shape.Polygon(new(6, 56), new(64, 16), new(122, 56), new(108, 62), new(64, 32), new(20, 62));
        Shape walls = Shape.RectLtrb(22, 52, 106, 114, 4).Subtract(Shape.RectLtrb(34, 60, 94, 120));
        Shape door = Shape.RectLtrb(34, 60, 94, 70).Union(Shape.RectLtrb(34, 74, 94, 82));
        Shape car = Shape.Polygon(new(46, 90), new(82, 90), new(88, 100), new(40, 100))
            .Union(Shape.RectLtrb(38, 98, 90, 114, 5))
            .Subtract(Shape.Circle(new Vector2(47, 106), 4.5f)).Subtract(Shape.Circle(new Vector2(81, 106), 4.5f));
        // Door and car are added only after the opening has been cut from the walls; cutting last
        // would remove them too.
        return roof.Union(walls).Union(door).Union(car);
    }

    /// <summary>A circular arrow, nearly closed, its head following the turn.</summary>
    private static Shape Retry()
    {
        const float r = 36, from = -MathF.PI * 0.35f, to = MathF.PI * 1.3f;
        Vector2 end = M + Shape.Polar(from) * r;
        // Unit vector along the circle towards smaller angles, away from the arc's body. At -63
        // degrees it is about (-0.89, -0.45), so the head points left and up.
        Vector2 tangent = new(MathF.Sin(from), -MathF.Cos(from));
        // The stroke starts 0.25 rad after the end point to leave room for the head, which is
        // pushed 14 px the other way.
        return Shape.Arc(M, r, Stroke, from + 0.25f, to).Union(Look.ArrowHead(end + tangent * 14, tangent, 34, 46));
    }

    private static Shape Gear()
    {
        Shape gear = Shape.Circle(M, 36);
        // Eight teeth, 45 degrees apart. The extra quarter turn lays the 26 px side along the
        // radius, so a tooth spans 27 to 53 px from the centre: it is rooted in the 36 px disc and
        // stands 17 px out.
        for (int i = 0; i < 8; i++)
            gear = gear.Union(Shape.RoundRect(Vector2.Zero, new Vector2(22, 26), 5).Place(M + Shape.Polar(i * MathF.PI / 4) * 40, 1, i * MathF.PI / 4 + MathF.PI / 2));
        return gear.Subtract(Shape.Circle(M, 15));
    }

    private static Canvas VideoBadge()
    {
        var c = new Canvas(128, 128);
        Shape badge = Shape.RoundRect(M, new Vector2(112, 96), 24);
        Look.Raised(c, badge, Rgba.Hex(0xFF5B4A), 6);
        // The triangle's box is centred right of the badge's middle on purpose of balance: its
        // centroid, (50 + 88 + 50) / 3, is about 62.7, close to 64.
        c.Fill(Shape.Polygon(new(50, 40), new(88, 64), new(50, 88)).Grow(3), Rgba.White);
        return c;
    }

    private static Canvas Star(Rgba face, Rgba edge)
    {
        var c = new Canvas(128, 128);
        Shape star = Shape.Star(new Vector2(64, 68), 60, 26, 5).Grow(-4);
        // Filled from the bottom up: a darker copy 5 px lower gives thickness, then the edge, then
        // a face shrunk by 7 that leaves the edge visible as a rim.
        c.Fill(star.Translate(new Vector2(0, 5)), edge.Darker(0.2f));
        c.Fill(star, edge);
        c.Fill(star.Grow(-7), p => face.Lighter(0.3f).Lerp(face, p.Y / 128));
        return c;
    }

    private static Canvas Lock()
    {
        var c = new Canvas(128, 128);
        // From pi to 2 pi is the upper half of the circle. Its ends at x = 64 - 26 and 64 + 26
        // continue in two short legs down to y = 62, and the body, whose top is at 52, is filled
        // afterwards and covers them.
        c.Fill(Shape.Arc(new Vector2(64, 54), 26, 14, MathF.PI, 2 * MathF.PI)
            .Union(Shape.Capsule(new(38, 54), new(38, 62), 14)).Union(Shape.Capsule(new(90, 54), new(90, 62), 14)), Rgba.Hex(0x9AA3B5));
        Shape body = Shape.RoundRect(new Vector2(64, 84), new Vector2(84, 64), 14);
        Look.Raised(c, body, Palette.Gold, 5);
        c.Fill(Shape.Circle(new Vector2(64, 80), 9).Union(Shape.Capsule(new(64, 80), new(64, 98), 8)), Palette.GoldDark.Darker(0.3f));
        return c;
    }

    /// <summary>A pointing hand for the tutorial, the fingertip near (52, 15) of the 160 x 200 sprite.</summary>
    private static Canvas Hand()
    {
        var c = new Canvas(160, 200);
        Rgba skin = Rgba.Hex(0xFFD7B0), line = Rgba.Hex(0x6B4A34);
        // The upper end at y = 30 less half the 30 px width puts the fingertip at y = 15; moving
        // or widening the finger shifts it.
        Shape finger = Shape.Capsule(new(52, 30), new(52, 110), 30);
        Shape palm = Shape.RoundRect(new Vector2(84, 140), new Vector2(100, 96), 34);
        Shape knuckles = Shape.Capsule(new(84, 98), new(84, 118), 28).Union(Shape.Capsule(new(110, 104), new(110, 122), 26))
            .Union(Shape.Capsule(new(132, 112), new(132, 130), 22));
        Shape hand = finger.Union(palm).Union(knuckles);
        // The parts are joined first so that no line runs between the fingers. The grown copies
        // then go from largest to smallest, leaving 5 px of white around 3 px of line.
        c.Fill(hand.Grow(8), Rgba.White);
        c.Fill(hand.Grow(3), line);
        c.Fill(hand, skin);
        c.Fill(Shape.Capsule(new(46, 34), new(46, 60), 8), Rgba.White.WithAlpha(0.5f));
        return c;
    }

    /// <summary>The title emblem: a round badge with a bay, a car driving in along a route, and a pin.</summary>
    private static Canvas Emblem()
    {
        var c = new Canvas(512, 512);
        Vector2 m = c.Center;
        c.Fill(Shape.Circle(m + new Vector2(0, 10), 236), Rgba.Black.WithAlpha(0.25f), 14);
        c.Fill(Shape.Circle(m, 236), Rgba.White);
        c.Fill(Shape.Circle(m, 218), p => Rgba.Hex(0x5AB0FF).Lerp(Rgba.Hex(0x2A6FD6), p.Y / 512));
        c.Fill(Shape.Circle(m, 170), Rgba.Hex(0x3B3F4E));
        c.Fill(Shape.Circle(m, 170).Outline(10), Rgba.White.WithAlpha(0.5f));
        // The bay the route ends in, then the route itself as dots, then the car on it.
        c.Fill(Shape.RoundRect(new Vector2(330, 200), new Vector2(96, 140), 14).Outline(12), Palette.Gold);
        for (int i = 0; i < 6; i++)
        {
            // Runs from 0 to 1 over the six dots. The sine bows the line up to 60 px to the left
            // and is zero at both ends: at t = 0.4 the point (228, 312) moves to about (171, 312).
            float t = i / 5f;
            Vector2 p = Vector2.Lerp(new Vector2(160, 380), new Vector2(330, 210), t) + new Vector2(-60 * MathF.Sin(t * MathF.PI), 0);
            c.Fill(Shape.Circle(p, 11), Rgba.White.WithAlpha(0.85f));
        }
        // Filled after the dots, so the car hides those beneath it. At 62 px per unit the sedan is
        // 124 x 57 px, turned about 26 degrees clockwise; renaming its key in ByPrefab would make
        // this lookup throw.
        new CarArt(CarModel.ByPrefab["Car_Sedan"], Livery.BySkin[1]).Draw(c, new Vector2(190, 300), 62, 0.45f);
        // The point at (330, 182) lies on the bay's centre line and inside the bay, which starts
        // at y = 130, so pin and bay must move together.
        Shape pin = Shape.Circle(new Vector2(330, 120), 34).Union(Shape.Polygon(new(300, 136), new(360, 136), new(330, 182)));
        c.Fill(pin.Translate(new Vector2(0, 5)), Rgba.Black.WithAlpha(0.3f), 5);
        c.Fill(pin, Rgba.Hex(0xEF4A3F));
        c.Fill(Shape.Circle(new Vector2(330, 120), 13), Rgba.White);
        // Stars at about 171, 196 and 221 degrees, on the left of the white rim. Radius 228 plus
        // their own 20 gives 248, which still fits the 256 px half-width.
        for (int i = 0; i < 3; i++)
            c.Fill(Shape.Star(m + Shape.Polar(MathF.PI * (0.95f + i * 0.14f)) * 228, 20, 9, 5), Palette.Gold);
        return c;
    }
}
