/*
 * Bounds shapes by their minimum and maximum corners; Canvas.Fill visits only pixels inside the
 * resulting box, and Everything marks a shape without limits.
 */
using System.Numerics;

namespace AssetGen.Drawing;

/// <summary>An axis-aligned rectangle in pixels, used to limit the pixels a shape can touch.</summary>
internal readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly Box Everything = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    public static Box Around(Vector2 center, Vector2 half) => new(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);

    /// <summary>
    /// Starts inverted so the first point sets all four sides: (1,5) and (3,2) give 1, 2, 3, 5.
    /// With no points the box stays inverted.
    /// </summary>
    public static Box Of(IEnumerable<Vector2> points)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (Vector2 p in points)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Box(x0, y0, x1, y1);
    }

    public bool IsUnbounded => MinX == float.MinValue;

    public Box Union(Box o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    /// <summary>
    /// Boxes that do not overlap give a minimum above the maximum, so pixel loops over the result
    /// run zero times.
    /// </summary>
    public Box Intersect(Box o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    public Box Expand(float by) => IsUnbounded ? this : new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    /// <summary>
    /// Shape.Place turns these corners one by one and bounds them again with Of.
    /// </summary>
    public Vector2[] Corners() => [new(MinX, MinY), new(MaxX, MinY), new(MaxX, MaxY), new(MinX, MaxY)];
}
