namespace AssetGen.Sprites;

/// <summary>One patch of a livery's accent colour: a rectangle, or the disc inscribed in it, on the deck or on the roof.</summary>
internal readonly record struct LiveryPiece(TopRect Rect, bool Round, bool OnRoof);

/// <summary>
/// Where a livery pattern puts its accent colour on a car seen from above. The icon drawing and the car models both
/// lay their patterns out here, each on its own car's top, so the picture in the shop and the car in play agree.
/// </summary>
internal static class LiveryLayout
{
    private const double DotRadius = 0.075;

    /// <summary>The accent patches of <paramref name="pattern"/> on <paramref name="top"/>; rectangles are cut to the roof and the deck, discs that do not lie whole on one of them are left out.</summary>
    public static IReadOnlyList<LiveryPiece> Paint(Livery.Pattern pattern, CarTop top)
    {
        var pieces = new List<LiveryPiece>();
        TopRect b = top.Body;
        double hw = b.Width / 2;

        void Lay(TopRect r)
        {
            if (top.HasRoof && !r.Intersect(top.Roof).IsEmpty) pieces.Add(new(r.Intersect(top.Roof), false, true));
            foreach (TopRect deck in top.Deck)
                if (!r.Intersect(deck).IsEmpty) pieces.Add(new(r.Intersect(deck), false, false));
        }

        void Disc(double x, double z, double radius)
        {
            var square = new TopRect(x - radius, z - radius, x + radius, z + radius);
            if (top.HasRoof && top.Roof.Contains(square)) pieces.Add(new(square, true, true));
            else if (b.Contains(square) && !top.Holes.Append(top.Roof).Any(square.Overlaps)) pieces.Add(new(square, true, false));
        }

        switch (pattern)
        {
            case Livery.Pattern.Stripes:
                Lay(new TopRect(-0.38 * hw, b.Z0, -0.13 * hw, b.Z1));
                Lay(new TopRect(0.13 * hw, b.Z0, 0.38 * hw, b.Z1));
                break;
            case Livery.Pattern.Band:
                Lay(TopRect.Centred(0.3 * hw, b.Z0, b.Z1));
                break;
            case Livery.Pattern.Bars:
                for (double z = b.Z0 + 0.14; z + 0.12 <= b.Z1 - 0.1; z += 0.34) Lay(b with { Z0 = z, Z1 = z + 0.12 });
                break;
            case Livery.Pattern.Checker:
            {
                // Two rows of squares across the nose and two across the tail, like a finish flag.
                double cell = b.Width / 8;
                for (int row = 0; row < 2; row++)
                for (int col = 0; col < 8; col++)
                {
                    if ((row + col) % 2 != 0) continue;
                    double x = b.X0 + col * cell;
                    Lay(new TopRect(x, b.Z1 - (row + 1) * cell, x + cell, b.Z1 - row * cell));
                    Lay(new TopRect(x, b.Z0 + row * cell, x + cell, b.Z0 + (row + 1) * cell));
                }
                break;
            }
            case Livery.Pattern.Dots:
                // Rows 0.26 apart about the middle of the car, every other row shifted by half a step.
                for (int row = -8; row <= 8; row++)
                for (int col = -3; col <= 3; col++)
                {
                    double x = col * 0.3 + (Math.Abs(row) % 2) * 0.15, z = b.CenterZ + row * 0.26;
                    if (Math.Abs(x) <= hw - 0.1 && z >= b.Z0 + 0.1 && z <= b.Z1 - 0.1) Disc(x, z, DotRadius);
                }
                break;
            case Livery.Pattern.Roundel:
            {
                // A racing roundel on the bonnet: the stretch of deck at the nose.
                TopRect? bonnet = top.Deck.Where(d => d.X0 <= 0 && d.X1 >= 0 && d.Z1 >= b.Z1 - 0.01).Cast<TopRect?>().FirstOrDefault();
                if (bonnet is { } bon) Disc(0, bon.CenterZ, Math.Min(0.3, 0.4 * Math.Min(bon.Width, bon.Depth)));
                break;
            }
            case Livery.Pattern.Camo:
            {
                uint seed = 0x9E3779B9;
                double Next()
                {
                    seed ^= seed << 13;
                    seed ^= seed >> 17;
                    seed ^= seed << 5;
                    return seed / (double)uint.MaxValue;
                }
                for (int i = 0; i < 40; i++)
                {
                    double x = b.X0 + Next() * b.Width, z = b.Z0 + Next() * b.Depth, r = 0.07 + 0.06 * Next();
                    Disc(x, z, r);
                }
                break;
            }
            case Livery.Pattern.TwoTone:
                if (top.HasRoof) Lay(top.Roof);
                Lay(new TopRect(b.X0, b.Z0 + 0.3, b.X0 + 0.07, b.Z1 - 0.5));
                Lay(new TopRect(b.X1 - 0.07, b.Z0 + 0.3, b.X1, b.Z1 - 0.5));
                break;
        }
        return pieces;
    }
}
