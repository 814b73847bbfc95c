using System.Numerics;

namespace Engine.Rendering;

/// <summary>Vertex normals computed from the triangles around each vertex.</summary>
public static class MeshNormals
{
    /// <summary>
    /// The area-weighted mean of each vertex's face normals, as unit vectors; a vertex that no triangle of non-zero
    /// area touches gets <see cref="Vector3.UnitY"/>, so it is lit like the ground rather than not at all.
    /// </summary>
    public static Vector3[] Compute<TIndex>(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<TIndex> triangles)
        where TIndex : IBinaryInteger<TIndex>
    {
        var sum = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = int.CreateTruncating(triangles[t]), b = int.CreateTruncating(triangles[t + 1]), c = int.CreateTruncating(triangles[t + 2]);
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sum[a] += face;
            sum[b] += face;
            sum[c] += face;
        }
        for (int i = 0; i < sum.Length; i++) sum[i] = sum[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(sum[i]);
        return sum;
    }
}
