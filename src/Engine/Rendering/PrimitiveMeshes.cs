using System.Globalization;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Lets a template name a procedural mesh as text: "Box 1 0.5 2", "Cylinder 0.2 1", "CylinderX 0.2 1", "Wedge 1 0.3 0.8", "WedgeBack 1 0.3 0.8",
/// "Sphere 0.3", "Plane 4 6", "Quad 1 1". Several shapes joined by ";" make one mesh, each moved by an optional
/// "at x y z": "Box 0.9 0.4 1.8; Box 0.7 0.05 0.8 at 0 0.4 -0.1".
/// </summary>
public static class PrimitiveMeshes
{
    private const string Shapes = "Box x y z, Cylinder r h, CylinderX r h, Wedge x y z, WedgeBack x y z, Sphere r, Plane w d, Quad w h";

    /// <summary>The mesh that <paramref name="spec"/> describes; an <see cref="ArgumentException"/> names what is wrong.</summary>
    public static Mesh Parse(string spec)
    {
        string[] parts = spec.Split(';');
        if (parts.Length == 1)
        {
            (Mesh single, Vector3 at) = Shape(spec, parts[0]);
            if (at == Vector3.Zero) return single;
        }

        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<ushort>();
        foreach (string part in parts)
        {
            (Mesh mesh, Vector3 offset) = Shape(spec, part);
            if (vertices.Count + mesh.Vertices.Length > ushort.MaxValue) throw new ArgumentException($"Mesh '{spec}' has too many vertices.");
            var start = (ushort)vertices.Count;
            foreach (Vector3 v in mesh.Vertices) vertices.Add(v + offset);
            normals.AddRange(mesh.NormalsOrComputed());
            uv.AddRange(mesh.UV ?? new Vector2[mesh.Vertices.Length]);
            foreach (ushort t in mesh.Triangles) triangles.Add((ushort)(start + t));
        }
        return new Mesh("Compound") { Vertices = [.. vertices], Normals = [.. normals], UV = [.. uv], Triangles = [.. triangles] };
    }

    private static (Mesh Mesh, Vector3 Offset) Shape(string spec, string part)
    {
        string[] words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) throw new ArgumentException($"Mesh '{spec}': a part needs a shape: {Shapes}.");

        Vector3 offset = Vector3.Zero;
        int at = Array.IndexOf(words, "at");
        if (at >= 0)
        {
            if (words.Length - at != 4) throw new ArgumentException($"Mesh '{spec}': 'at' takes three numbers, x y z.");
            float[] p = new float[3];
            for (int i = 0; i < 3; i++)
                if (!float.TryParse(words[at + 1 + i], NumberStyles.Float, CultureInfo.InvariantCulture, out p[i]) || !float.IsFinite(p[i]))
                    throw new ArgumentException($"Mesh '{spec}': '{words[at + 1 + i]}' is not a number.");
            offset = new Vector3(p[0], p[1], p[2]);
            words = words[..at];
        }

        float[] sizes = new float[words.Length - 1];
        for (int i = 1; i < words.Length; i++)
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out sizes[i - 1]) || !(sizes[i - 1] > 0f))
                throw new ArgumentException($"Mesh '{spec}': '{words[i]}' is not a positive size.");

        Mesh mesh = (words[0], sizes.Length) switch
        {
            ("Box", 3) => Primitives.Box(new Vector3(sizes[0], sizes[1], sizes[2])),
            ("Cylinder", 2) => Primitives.Cylinder(sizes[0], sizes[1]),
            ("CylinderX", 2) => AlongX(Primitives.Cylinder(sizes[0], sizes[1], 16)),
            ("Wedge", 3) => Wedge(new Vector3(sizes[0], sizes[1], sizes[2]), 1f),
            ("WedgeBack", 3) => Wedge(new Vector3(sizes[0], sizes[1], sizes[2]), -1f),
            ("Sphere", 1) => Primitives.Sphere(sizes[0]),
            ("Plane", 2) => Primitives.Plane(sizes[0], sizes[1]),
            ("Quad", 2) => Primitives.Quad(sizes[0], sizes[1]),
            _ => throw new ArgumentException($"Mesh '{spec}': '{part.Trim()}' is not one of {Shapes}."),
        };
        return (mesh, offset);
    }

    /// <summary>Turns an upright cylinder onto its side, axis along X (a wheel).</summary>
    private static Mesh AlongX(Mesh cylinder)
    {
        // A quarter turn about Z: (x, y, z) -> (y, -x, z) keeps the winding.
        static Vector3 Turn(Vector3 v) => new(v.Y, -v.X, v.Z);
        Vector3[] normals = cylinder.NormalsOrComputed();
        return new Mesh("CylinderX")
        {
            Vertices = [.. cylinder.Vertices.Select(Turn)],
            Normals = [.. normals.Select(Turn)],
            UV = cylinder.UV,
            Triangles = cylinder.Triangles,
        };
    }

    /// <summary>
    /// A ramp centred on the origin like a box of <paramref name="size"/>: full height at one end, falling to the bottom
    /// edge at the other; <paramref name="toward"/> 1 falls toward +Z (a windscreen), -1 toward -Z (a rear window).
    /// </summary>
    private static Mesh Wedge(Vector3 size, float toward)
    {
        Vector3 h = size / 2f;
        h.Z *= toward;
        var b = new MeshBuilder();
        Vector3 backTop = new(0, h.Y, -h.Z), backBottom = new(0, -h.Y, -h.Z), front = new(0, -h.Y, h.Z);
        var x = new Vector3(h.X, 0, 0);
        Vector3 slope = Vector3.Normalize(new Vector3(0, size.Z, size.Y * toward));

        Quad(b, backBottom - x, backBottom + x, front + x, front - x, -Vector3.UnitY);
        Quad(b, backBottom - x, backBottom + x, backTop + x, backTop - x, -Vector3.UnitZ * toward);
        Quad(b, backTop - x, backTop + x, front + x, front - x, slope);
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 n = new(side, 0, 0);
            ushort a = b.Vertex(backBottom + x * side, n, new Vector2(0, 1));
            ushort c = b.Vertex(backTop + x * side, n, new Vector2(0, 0));
            ushort d = b.Vertex(front + x * side, n, new Vector2(1, 1));
            b.Triangle(a, c, d);
        }
        return b.Build("Wedge");
    }

    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        ushort a = b.Vertex(p0, normal, new Vector2(0, 0));
        ushort c = b.Vertex(p1, normal, new Vector2(1, 0));
        ushort d = b.Vertex(p2, normal, new Vector2(1, 1));
        ushort e = b.Vertex(p3, normal, new Vector2(0, 1));
        b.Triangle(a, c, d);
        b.Triangle(a, d, e);
    }
}
