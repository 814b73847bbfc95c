using System.Globalization;
using System.Numerics;
using Engine.Rendering;

/// <summary>Lets a template name a procedural mesh as text: "Box 1 0.5 2", "Cylinder 0.2 1", "Sphere 0.3", "Plane 4 6", "Quad 1 1".</summary>
public static class PrimitiveMeshes
{
    /// <summary>The mesh that <paramref name="spec"/> describes; an <see cref="ArgumentException"/> names what is wrong.</summary>
    public static Mesh Parse(string spec)
    {
        string[] words = spec.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) throw new ArgumentException("A mesh needs a shape: Box, Cylinder, Sphere, Plane or Quad.");
        float[] sizes = new float[words.Length - 1];
        for (int i = 1; i < words.Length; i++)
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out sizes[i - 1]) || !(sizes[i - 1] > 0f))
                throw new ArgumentException($"Mesh '{spec}': '{words[i]}' is not a positive size.");

        return (words[0], sizes.Length) switch
        {
            ("Box", 3) => Primitives.Box(new Vector3(sizes[0], sizes[1], sizes[2])),
            ("Cylinder", 2) => Primitives.Cylinder(sizes[0], sizes[1]),
            ("Sphere", 1) => Primitives.Sphere(sizes[0]),
            ("Plane", 2) => Primitives.Plane(sizes[0], sizes[1]),
            ("Quad", 2) => Primitives.Quad(sizes[0], sizes[1]),
            _ => throw new ArgumentException($"Mesh '{spec}' is not one of Box x y z, Cylinder r h, Sphere r, Plane w d, Quad w h."),
        };
    }
}
