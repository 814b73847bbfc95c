using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A triangle list with 32-bit indices, built on the CPU before it is handed to a renderer's mesh.</summary>
public sealed class TriangleMesh
{
    /// <summary>The mesh's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>Vertex positions.</summary>
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Vertex normals, one per vertex once set or recalculated.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Texture coordinates, one per vertex, or empty when none were set.</summary>
    public Vector2[] UV { get; set; } = [];

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>Empties every array; the name stays.</summary>
    public void Clear()
    {
        Vertices = [];
        Normals = [];
        UV = [];
        Triangles = [];
    }

    /// <summary>Sets every vertex normal to the area-weighted mean of its triangles' normals.</summary>
    public void RecalculateNormals() => Normals = MeshNormals.Compute<int>(Vertices, Triangles);

    /// <summary>Hands the arrays to <paramref name="target"/>, which draws them; false (and logged) when 16-bit indices cannot reach every vertex.</summary>
    public bool CopyTo(Mesh target)
    {
        if (Vertices.Length > ushort.MaxValue)
        {
            Log.Error($"Mesh '{Name}' has {Vertices.Length} vertices, more than a drawn mesh can index; it is not drawn.");
            return false;
        }
        target.Name = Name;
        target.Vertices = Vertices;
        target.Normals = Normals.Length == Vertices.Length ? Normals : null;
        target.UV = UV.Length == Vertices.Length ? UV : null;
        target.Triangles = Array.ConvertAll(Triangles, i => (ushort)i);
        return true;
    }
}
