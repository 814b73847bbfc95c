using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles and turns each triangle to face the way its vertices' normals point.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<ushort> _triangles = new();

    /// <summary>The number of vertices added so far.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>Adds a vertex and returns its index; throws past the 16-bit limit.</summary>
    public ushort Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_vertices.Count >= ushort.MaxValue) throw new InvalidOperationException($"A mesh holds at most {ushort.MaxValue} vertices.");
        _vertices.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uv.Add(uv);
        return (ushort)(_vertices.Count - 1);
    }

    /// <summary>Adds a triangle, wound so its front faces its vertices' normals; degenerate triangles are dropped.</summary>
    public void Triangle(ushort a, ushort b, ushort c)
    {
        Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0f) (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Adds a flat rectangle around <paramref name="center"/> with half-extents <paramref name="halfU"/> and <paramref name="halfV"/>, facing <paramref name="normal"/>; its texture's top left sits at -u, -v.</summary>
    public void Rectangle(Vector3 center, Vector3 halfU, Vector3 halfV, Vector3 normal)
    {
        ushort p0 = Vertex(center - halfU - halfV, normal, new Vector2(0, 0));
        ushort p1 = Vertex(center + halfU - halfV, normal, new Vector2(1, 0));
        ushort p2 = Vertex(center + halfU + halfV, normal, new Vector2(1, 1));
        ushort p3 = Vertex(center - halfU + halfV, normal, new Vector2(0, 1));
        Triangle(p0, p1, p2);
        Triangle(p0, p2, p3);
    }

    /// <summary>The mesh built so far.</summary>
    public Mesh Build(string name) => new(name)
    {
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        UV = _uv.ToArray(),
        Triangles = _triangles.ToArray(),
    };
}
