namespace AssetGen.Sprites;

/// <summary>An axis-aligned rectangle on a car seen from above, in car units: x to the right, z towards the nose.</summary>
internal readonly record struct TopRect(double X0, double Z0, double X1, double Z1)
{
    public double Width => X1 - X0;
    public double Depth => Z1 - Z0;
    public double CenterX => (X0 + X1) / 2;
    public double CenterZ => (Z0 + Z1) / 2;

    /// <summary>Too thin to paint.</summary>
    public bool IsEmpty => Width < 0.02 || Depth < 0.02;

    /// <summary>The rectangle centred on the car's long axis, <paramref name="halfWidth"/> to each side.</summary>
    public static TopRect Centred(double halfWidth, double z0, double z1) => new(-halfWidth, z0, halfWidth, z1);

    public TopRect Intersect(TopRect o) => new(Math.Max(X0, o.X0), Math.Max(Z0, o.Z0), Math.Min(X1, o.X1), Math.Min(Z1, o.Z1));

    public bool Overlaps(TopRect o) => X0 < o.X1 && o.X0 < X1 && Z0 < o.Z1 && o.Z0 < Z1;

    public bool Contains(TopRect o) => o.X0 >= X0 && o.X1 <= X1 && o.Z0 >= Z0 && o.Z1 <= Z1;

    /// <summary>What is left of this rectangle outside <paramref name="hole"/>: up to four rectangles (front, back, left, right).</summary>
    public IEnumerable<TopRect> Subtract(TopRect hole)
    {
        if (!Overlaps(hole))
        {
            yield return this;
            yield break;
        }
        TopRect cut = Intersect(hole);
        if (cut.Z1 < Z1) yield return this with { Z0 = cut.Z1 };
        if (cut.Z0 > Z0) yield return this with { Z1 = cut.Z0 };
        if (cut.X0 > X0) yield return new TopRect(X0, cut.Z0, cut.X0, cut.Z1);
        if (cut.X1 < X1) yield return new TopRect(cut.X1, cut.Z0, X1, cut.Z1);
    }
}

/// <summary>
/// A car seen from above as far as its paint goes: the body, the roof standing on it, and the holes where no paint
/// lies (glass, an open bed). Paint lies on the roof or on the deck, which is the body outside the roof and the holes.
/// </summary>
internal sealed record CarTop(TopRect Body, TopRect Roof, params TopRect[] Holes)
{
    /// <summary>The deck as rectangles: the body with the roof and the holes cut out.</summary>
    public IReadOnlyList<TopRect> Deck
    {
        get
        {
            List<TopRect> parts = [Body];
            foreach (TopRect cut in Holes.Append(Roof))
                parts = [.. parts.SelectMany(p => p.Subtract(cut))];
            return [.. parts.Where(p => !p.IsEmpty)];
        }
    }

    /// <summary>Whether the car has a roof that paint can lie on.</summary>
    public bool HasRoof => !Roof.IsEmpty;
}
