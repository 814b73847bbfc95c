using System.Numerics;

namespace Engine.Rendering;

/// <summary>Procedural meshes centred on the origin, with normals and texture coordinates, for simple solids and flat shapes.</summary>
public static class Primitives
{
    /// <summary>A box of <paramref name="size"/>; each face maps the whole texture, upright on the sides.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        Vector3 half = size / 2f;
        foreach (Vector3 n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Side faces take u across and v down the face, so a texture stands upright.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(n, Vector3.UnitY);
            Vector3 v = Vector3.Cross(n, u);
            b.Rectangle(n * half, u * Vector3.Abs(u * half).Length(), v * Vector3.Abs(v * half).Length(), n);
        }
        return b.Build("Box");
    }

    /// <summary>A flat rectangle in the XZ plane facing up (+Y); the texture's top is toward +Z.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        b.Rectangle(Vector3.Zero, new Vector3(width / 2f, 0, 0), new Vector3(0, 0, -depth / 2f), Vector3.UnitY);
        return b.Build("Plane");
    }

    /// <summary>A flat rectangle in the XY plane facing -Z (toward a camera looking along +Z); the texture's top is toward +Y.</summary>
    public static Mesh Quad(float width, float height)
    {
        var b = new MeshBuilder();
        b.Rectangle(Vector3.Zero, new Vector3(width / 2f, 0, 0), new Vector3(0, -height / 2f, 0), -Vector3.UnitZ);
        return b.Build("Quad");
    }

    /// <summary>An upright cylinder (axis Y) with capped ends, <paramref name="segments"/> around.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        float top = height / 2f, bottom = -height / 2f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            Vector3 n0 = new(MathF.Cos(a0), 0, MathF.Sin(a0)), n1 = new(MathF.Cos(a1), 0, MathF.Sin(a1));
            float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
            ushort lb = b.Vertex(n0 * radius + new Vector3(0, bottom, 0), n0, new Vector2(u0, 1));
            ushort rb = b.Vertex(n1 * radius + new Vector3(0, bottom, 0), n1, new Vector2(u1, 1));
            ushort rt = b.Vertex(n1 * radius + new Vector3(0, top, 0), n1, new Vector2(u1, 0));
            ushort lt = b.Vertex(n0 * radius + new Vector3(0, top, 0), n0, new Vector2(u0, 0));
            b.Triangle(lb, rb, rt);
            b.Triangle(lb, rt, lt);
            foreach ((float y, Vector3 n) in new[] { (top, Vector3.UnitY), (bottom, -Vector3.UnitY) })
            {
                ushort c = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
                ushort e0 = b.Vertex(n0 * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + n0.X / 2, 0.5f - n0.Z / 2));
                ushort e1 = b.Vertex(n1 * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + n1.X / 2, 0.5f - n1.Z / 2));
                b.Triangle(c, e0, e1);
            }
        }
        return b.Build("Cylinder");
    }

    /// <summary>A sphere of <paramref name="radius"/> with <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 12)
    {
        segments = Math.Max(segments, 3);
        rings = Math.Max(rings, 2);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.Vertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                var a = (ushort)(r * row + s);
                var c = (ushort)(a + row);
                b.Triangle(a, (ushort)(a + 1), (ushort)(c + 1));
                b.Triangle(a, (ushort)(c + 1), c);
            }
        return b.Build("Sphere");
    }
}
