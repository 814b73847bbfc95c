using System.Numerics;
using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>
/// For every catalogue entry: the shop icon "CarSkinIcon/{Icon}" (the car on a clear background) and the reward
/// picture "Skin/PeopleSkinUI/Skin{id:D2}" (the car on a sunburst card), both in the skin's livery and its body colour.
/// </summary>
internal static class SkinSprites
{
    private const float Tilt = 0.6f;

    public static void Write(Output output, SkinCatalogue catalogue)
    {
        foreach (SkinCatalogue.Entry e in catalogue.Entries)
        {
            if (!Livery.BySkin.TryGetValue(e.SkinId, out Livery? livery))
                throw new InvalidDataException($"Skin {e.SkinId}: no livery.");
            if (e.Prefab != livery.ModelName)
                throw new InvalidDataException($"Skin {e.SkinId}: the catalogue names the model '{e.Prefab}', its livery '{livery.ModelName}'.");
            if (!CarModel.ByPrefab.TryGetValue(livery.Model, out CarModel? model))
                throw new InvalidDataException($"Skin {e.SkinId}: no drawing for the car model '{livery.Model}'.");
            var art = new CarArt(model, livery);

            var icon = new Canvas(256, 256);
            art.Draw(icon, icon.Center, FitScale(model, 220), Tilt);
            output.Png($"CarSkinIcon/{e.Icon}", icon);

            var card = new Canvas(512, 512);
            Card(card, livery);
            art.Draw(card, card.Center + new Vector2(0, 10), FitScale(model, 380), Tilt);
            output.Png($"Skin/PeopleSkinUI/Skin{e.SkinId:D2}", card);
        }
    }

    /// <summary>Pixels per car unit so the tilted car spans about <paramref name="span"/> pixels.</summary>
    private static float FitScale(CarModel m, float span) =>
        span / MathF.Max(m.Length * MathF.Cos(Tilt) + m.Width * MathF.Sin(Tilt), m.Length * MathF.Sin(Tilt) + m.Width * MathF.Cos(Tilt));

    private static void Card(Canvas c, Livery livery)
    {
        Shape card = Shape.RoundRect(c.Center, c.Size - new Vector2(8), 64);
        Rgba body = Rgba.Hex(livery.Body);
        Rgba inner = body.Lighter(0.65f), outer = body.Lighter(0.15f);
        c.Fill(card, p => inner.Lerp(outer, Math.Clamp(Vector2.Distance(p, c.Center) / 330, 0, 1)));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            Shape ray = Shape.Polygon(c.Center, c.Center + Shape.Polar(a - 0.13f) * 420, c.Center + Shape.Polar(a + 0.13f) * 420);
            c.Fill(ray.Intersect(card), Rgba.White.WithAlpha(0.22f));
        }
        c.Fill(Shape.Circle(c.Center, 170), Rgba.White.WithAlpha(0.35f), 60);
        foreach ((float x, float y, float r) in new[] { (92f, 96f, 22f), (424f, 120f, 14f), (410f, 410f, 20f), (110f, 400f, 12f) })
            Sparkle(c, new Vector2(x, y), r);
        c.Fill(card.Outline(10).Intersect(card), body.Darker(0.1f));
    }

    /// <summary>A four-pointed twinkle, also used for the spark effect sprite.</summary>
    public static void Sparkle(Canvas c, Vector2 at, float radius, Rgba? colour = null)
    {
        Rgba col = colour ?? Rgba.White;
        c.Fill(Shape.Circle(at, radius * 0.6f), col.WithAlpha(col.A * 0.5f), radius * 0.6f);
        c.Fill(Shape.Star(at, radius, radius * 0.22f, 4), col);
    }
}
