using System.Numerics;

namespace AssetGen.Drawing;

/// <summary>
/// A 2-D shape as a signed distance (negative inside, in the units of its space) with a bounding box, so shapes
/// combine, outline and clip against each other exactly and are drawn anti-aliased.
/// </summary>
internal sealed class Shape(Func<Vector2, float> distance, Box bounds)
{
    public Func<Vector2, float> Distance { get; } = distance;
    public Box Bounds { get; } = bounds;

    public static Shape Circle(Vector2 center, float radius) =>
        new(p => Vector2.Distance(p, center) - radius, Box.Around(center, new Vector2(radius)));

    public static Shape Ellipse(Vector2 center, Vector2 radii)
    {
        float k = MathF.Min(radii.X, radii.Y);
        return new(p => ((p - center) / radii).Length() * k - k, Box.Around(center, radii));
    }

    /// <summary>A rectangle of <paramref name="size"/> around <paramref name="center"/> with rounded corners.</summary>
    public static Shape RoundRect(Vector2 center, Vector2 size, float radius)
    {
        Vector2 half = size / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return new(p =>
        {
            Vector2 q = Vector2.Abs(p - center) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        }, Box.Around(center, half));
    }

    public static Shape Rect(Vector2 center, Vector2 size) => RoundRect(center, size, 0);

    /// <summary>A rectangle given by its corners in pixel convention (left, top, right, bottom).</summary>
    public static Shape RectLtrb(float left, float top, float right, float bottom, float radius = 0) =>
        RoundRect(new Vector2(left + right, top + bottom) / 2, new Vector2(right - left, bottom - top), radius);

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="width"/> thick.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float width)
    {
        float r = width / 2;
        return new(p =>
        {
            Vector2 pa = p - a, ba = b - a;
            float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-9f), 0, 1);
            return (pa - ba * h).Length() - r;
        }, Box.Of([a, b]).Expand(r));
    }

    /// <summary>A closed polygon (convex or not) through <paramref name="points"/>.</summary>
    public static Shape Polygon(params Vector2[] points)
    {
        Vector2[] v = (Vector2[])points.Clone();
        return new(p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            float sign = 1;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                Vector2 e = v[j] - v[i], w = p - v[i];
                Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
                d = MathF.Min(d, Vector2.Dot(b, b));
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        }, Box.Of(v));
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(Vector2 center, float outer, float inner, int points)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(v);
    }

    /// <summary>A ring-shaped arc of the circle at <paramref name="center"/>, from angle <paramref name="from"/> to <paramref name="to"/> (radians, clockwise on screen from +x).</summary>
    public static Shape Arc(Vector2 center, float radius, float width, float from, float to)
    {
        float mid = (from + to) / 2, half = (to - from) / 2;
        Vector2 a = center + Polar(from) * radius, b = center + Polar(to) * radius;
        return new(p =>
        {
            Vector2 d = p - center;
            float ang = MathF.Atan2(d.Y, d.X) - mid;
            ang = MathF.IEEERemainder(ang, 2 * MathF.PI);
            if (MathF.Abs(ang) <= half) return MathF.Abs(d.Length() - radius) - width / 2;
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - width / 2;
        }, Box.Around(center, new Vector2(radius + width)));
    }

    public static Vector2 Polar(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public Shape Union(Shape o) => new(p => MathF.Min(Distance(p), o.Distance(p)), Bounds.Union(o.Bounds));

    public Shape Intersect(Shape o) => new(p => MathF.Max(Distance(p), o.Distance(p)), Bounds.Intersect(o.Bounds));

    public Shape Subtract(Shape o) => new(p => MathF.Max(Distance(p), -o.Distance(p)), Bounds);

    /// <summary>The band <paramref name="width"/> wide centred on this shape's edge.</summary>
    public Shape Outline(float width) => new(p => MathF.Abs(Distance(p)) - width / 2, Bounds.Expand(width / 2));

    /// <summary>This shape grown outwards by <paramref name="by"/> (shrunk when negative).</summary>
    public Shape Grow(float by) => new(p => Distance(p) - by, Bounds.Expand(MathF.Max(by, 0)));

    public Shape Translate(Vector2 by) => new(p => Distance(p - by), new Box(Bounds.MinX + by.X, Bounds.MinY + by.Y, Bounds.MaxX + by.X, Bounds.MaxY + by.Y));

    /// <summary>
    /// This shape, drawn in a local space, placed so that the local origin lands on <paramref name="origin"/>,
    /// scaled by <paramref name="scale"/> and turned by <paramref name="angle"/> radians (clockwise on screen).
    /// </summary>
    public Shape Place(Vector2 origin, float scale, float angle = 0)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        Vector2 ToWorld(Vector2 l) => origin + new Vector2(l.X * c - l.Y * s, l.X * s + l.Y * c) * scale;
        Vector2 ToLocal(Vector2 w)
        {
            Vector2 d = (w - origin) / scale;
            return new Vector2(d.X * c + d.Y * s, -d.X * s + d.Y * c);
        }
        Box box = Bounds.IsUnbounded ? Bounds : Box.Of(Bounds.Corners().Select(ToWorld));
        return new(p => Distance(ToLocal(p)) * scale, box);
    }
}
