using System.Numerics;

namespace Engine.UI;

/// <summary>The triangles that cover the visible part of a simple or filled image, in the image's local space.</summary>
public static class FillGeometry
{
    private const double Epsilon = 1e-6;

    // Per origin, the counter-clockwise start of the angles that point into the rect from the centre.
    private static readonly double[] Radial360Starts = [-90, 0, 90, 180];
    private static readonly double[] CornerRadialStarts = [0, -90, 180, 90];

    /// <summary>
    /// Appends triangles (three points each) covering the part of <paramref name="rect"/> that a fill of
    /// <paramref name="amount"/> shows; radial fills sweep clockwise when <paramref name="clockwise"/> is set.
    /// </summary>
    public static void Build(Rect rect, FillMethod method, int origin, float amount, bool clockwise, List<Vector2> triangles)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                float w = rect.Width * amount;
                Quad(origin == 1 ? rect with { X = rect.X + rect.Width - w, Width = w } : rect with { Width = w }, triangles);
                break;
            case FillMethod.Vertical:
                float h = rect.Height * amount;
                Quad(origin == 1 ? rect with { Y = rect.Y + rect.Height - h, Height = h } : rect with { Height = h }, triangles);
                break;
            default:
                Radial(rect, method, origin & 3, amount, clockwise, triangles);
                break;
        }
    }

    /// <summary>Appends the two triangles of a whole rect.</summary>
    public static void Quad(Rect r, List<Vector2> triangles)
    {
        Vector2 a = r.Min, b = new(r.X + r.Width, r.Y), c = r.Max, d = new(r.X, r.Y + r.Height);
        triangles.AddRange((ReadOnlySpan<Vector2>)[a, b, c, a, c, d]);
    }

    private static void Radial(Rect rect, FillMethod method, int origin, float amount, bool clockwise, List<Vector2> triangles)
    {
        double[] intervalStart = method == FillMethod.Radial360 ? Radial360Starts : CornerRadialStarts;
        double range = method switch { FillMethod.Radial90 => 90, FillMethod.Radial180 => 180, _ => 360 };
        Vector2 centre = method switch
        {
            FillMethod.Radial90 => rect.PointAt(origin switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) }),
            FillMethod.Radial180 => rect.PointAt(origin switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) }),
            _ => rect.Center,
        };
        double a0 = intervalStart[origin];
        double dir = clockwise ? -1 : 1;
        double start = clockwise ? a0 + range : a0;
        double sweep = range * amount;

        // The outline runs from the start edge through the corners the sweep passes to the end edge; a fan from the
        // centre covers it. Built on the stack: gauges fill every frame.
        Span<(double Along, Vector2 Point)> corners = stackalloc (double, Vector2)[4];
        int count = 0;
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[rect.Min, new Vector2(rect.X + rect.Width, rect.Y), rect.Max, new Vector2(rect.X, rect.Y + rect.Height)])
        {
            Vector2 d = corner - centre;
            if (d.Length() < Epsilon) continue;
            double angle = Math.Atan2(d.Y, d.X) * 180 / Math.PI;
            double along = ((dir * (angle - start)) % 360 + 360) % 360;
            if (along > Epsilon && along < sweep - Epsilon) corners[count++] = (along, corner);
        }
        corners = corners[..count];
        corners.Sort(static (x, y) => x.Along.CompareTo(y.Along));

        Vector2 previous = Edge(rect, centre, start);
        foreach ((double _, Vector2 p) in corners)
        {
            triangles.AddRange((ReadOnlySpan<Vector2>)[centre, previous, p]);
            previous = p;
        }
        triangles.AddRange((ReadOnlySpan<Vector2>)[centre, previous, Edge(rect, centre, start + dir * sweep)]);
    }

    /// <summary>Where the ray from <paramref name="centre"/> at <paramref name="degrees"/> leaves the rect.</summary>
    private static Vector2 Edge(Rect rect, Vector2 centre, double degrees)
    {
        double rad = degrees * Math.PI / 180;
        double dx = Math.Cos(rad), dy = Math.Sin(rad);
        double t = double.MaxValue;
        if (dx > Epsilon) t = Math.Min(t, (rect.X + rect.Width - centre.X) / dx);
        else if (dx < -Epsilon) t = Math.Min(t, (rect.X - centre.X) / dx);
        if (dy > Epsilon) t = Math.Min(t, (rect.Y + rect.Height - centre.Y) / dy);
        else if (dy < -Epsilon) t = Math.Min(t, (rect.Y - centre.Y) / dy);
        return new Vector2((float)(centre.X + dx * t), (float)(centre.Y + dy * t));
    }
}
