using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Triangle geometry with per-vertex normals, texture coordinates and colours; it goes to the GPU on first draw and again after any change.</summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[]? _normals;
    private Vector2[]? _uv;
    private Color[]? _colors;
    private ushort[] _triangles = [];

    /// <summary>Creates an empty mesh named <paramref name="name"/>.</summary>
    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>A name for logs and the debugger.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions in the node's space; at most 65,535, as triangles index them with 16 bits.</summary>
    public Vector3[] Vertices { get => _vertices; set { _vertices = value; Changed(); } }

    /// <summary>One unit normal per vertex, or null to have them computed from the triangles when drawn.</summary>
    public Vector3[]? Normals { get => _normals; set { _normals = value; Changed(); } }

    /// <summary>One texture coordinate per vertex ((0, 0) is the image's top left), or null.</summary>
    public Vector2[]? UV { get => _uv; set { _uv = value; Changed(); } }

    /// <summary>One colour per vertex multiplied into the material's, or null for white.</summary>
    public Color[]? Colors { get => _colors; set { _colors = value; Changed(); } }

    /// <summary>
    /// Vertex indices, three per triangle. A face is seen from the side its normal points to: the edges
    /// (b - a) x (c - a) point out of the front.
    /// </summary>
    public ushort[] Triangles { get => _triangles; set { _triangles = value; Changed(); } }

    /// <summary>Counts every change, so the GPU copy knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The centre of the vertices' bounding box.</summary>
    public Vector3 BoundsCenter { get; private set; }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkChanged() => Changed();

    /// <summary>Why the mesh cannot be drawn (mismatched array lengths, an index out of range), or null when it can.</summary>
    public string? Problem()
    {
        int n = _vertices.Length;
        if (n > ushort.MaxValue) return $"mesh '{Name}' has {n} vertices; 16-bit triangles reach {ushort.MaxValue}";
        if (_normals != null && _normals.Length != n) return $"mesh '{Name}' has {_normals.Length} normals for {n} vertices";
        if (_uv != null && _uv.Length != n) return $"mesh '{Name}' has {_uv.Length} texture coordinates for {n} vertices";
        if (_colors != null && _colors.Length != n) return $"mesh '{Name}' has {_colors.Length} colours for {n} vertices";
        if (_triangles.Length % 3 != 0) return $"mesh '{Name}' has {_triangles.Length} triangle indices, not a multiple of 3";
        foreach (ushort i in _triangles)
            if (i >= n) return $"mesh '{Name}' has triangle index {i} beyond its {n} vertices";
        return null;
    }

    /// <summary>Normals averaged from the faces around each vertex (the given ones when set).</summary>
    public Vector3[] NormalsOrComputed() => _normals ?? MeshNormals.Compute<ushort>(_vertices, _triangles);

    private void Changed()
    {
        Version++;
        if (_vertices.Length == 0)
        {
            BoundsCenter = Vector3.Zero;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (Vector3 v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsCenter = (min + max) / 2f;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
