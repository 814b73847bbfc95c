using System.Numerics;

/// <summary>A point given by a centre, a distance and an angle in degrees.</summary>
[Serializable]
public struct Polar
{
    /// <summary>Degrees to radians.</summary>
    public const float rad = 0.017453292f;

    /// <summary>Radians to degrees.</summary>
    public const float ang = 57.29578f;

    /// <summary>The centre.</summary>
    public Vector2 center;

    /// <summary>The distance from the centre.</summary>
    public float radius;

    /// <summary>The angle in degrees.</summary>
    public float angle;

    /// <summary>The polar form of <paramref name="point"/> around <paramref name="centre"/>; the angle counts counter-clockwise from +x.</summary>
    public Polar(Vector2 centre, Vector2 point)
    {
        center = centre;
        radius = Vector2.Distance(centre, point);
        angle = MathF.Atan2(point.Y - centre.Y, point.X - centre.X) * ang;
    }

    /// <summary>Stores the three values as given.</summary>
    public Polar(Vector2 centre, float radius, float angle)
    {
        center = centre;
        this.radius = radius;
        this.angle = angle;
    }

    /// <summary>The point, with the angle counted counter-clockwise from +x.</summary>
    public readonly Vector2 ToVector2()
    {
        float a = angle * rad;
        return center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The point, with the angle counted clockwise from +y.</summary>
    public readonly Vector2 ToVector2Start()
    {
        float a = angle * rad;
        return center + radius * new Vector2(MathF.Sin(a), MathF.Cos(a));
    }
}
