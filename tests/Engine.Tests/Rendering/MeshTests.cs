/*
 * Checks mesh data as plain arrays, without a window: built-in primitives, the text that names a
 * broken mesh's problem, computed normals, and the handover from a TriangleMesh to a Mesh.
 * Triangles are index triples, and the cross product of two edges tells which side a triangle
 * faces. Problem returns null for a sound mesh, so it serves both as a first check and as a
 * subject of its own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// The vector is half the size of a solid centred on the origin, and so its largest corner: a
    /// box of 2 by 1 by 4 reaches (1, 0.5, 2).
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Solids => new()
    {
        { "box", Primitives.Box(new Vector3(2f, 1f, 4f)), new Vector3(1f, 0.5f, 2f) },
        { "cylinder", Primitives.Cylinder(0.5f, 3f, 16), new Vector3(0.5f, 1.5f, 0.5f) },
        { "sphere", Primitives.Sphere(2f, 20, 10), new Vector3(2f, 2f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void ClosedPrimitivesFaceOutwardWithUnitNormalsAndTheirSize(string name, Mesh mesh, Vector3 half)
    {
        Assert.Null(mesh.Problem());
        Vector3[] v = mesh.Vertices;
        ushort[] t = mesh.Triangles;
        // A box is the smallest case, with 6 sides × 2 triangles × 3 indices = 36. The check also
        // keeps an empty mesh from passing the loop.
        Assert.True(t.Length >= 36, name);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // The solids are convex and surround the origin, so a triangle's centre, taken as a
            // direction, points outward. A positive dot product means the winding faces out too.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{name}: triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(face, mesh.Normals![t[i]]) > 0f, $"{name}: triangle {i / 3} disagrees with its normals");
        }
        Assert.All(mesh.Normals!, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(mesh.UV!, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f));
        // The maximum is taken per component, giving a corner of the bounding box that need not be
        // a vertex: no point of the sphere lies at (2, 2, 2).
        Vector3 max = v.Aggregate(Vector3.Max);
        Assert.True(Vector3.Distance(half, max) < 1e-4f, $"{name}: extent {max}, expected {half}");
        Assert.Equal(Vector3.Zero, mesh.BoundsCenter);
    }

    [Theory]
    [InlineData("plane")]
    [InlineData("quad")]
    public void FlatPrimitivesFaceTheirStatedSideWithTheTextureTopWhereItSays(string kind)
    {
        (Mesh mesh, Vector3 facing, Vector3 up) = kind == "plane"
            ? (Primitives.Plane(2f, 3f), Vector3.UnitY, Vector3.UnitZ)
            : (Primitives.Quad(2f, 3f), -Vector3.UnitZ, Vector3.UnitY);
        // A flat mesh has no inside to measure from, so the winding is held against the stated
        // facing instead.
        Vector3[] v = mesh.Vertices;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[mesh.Triangles[i + 1]] - v[mesh.Triangles[i]], v[mesh.Triangles[i + 2]] - v[mesh.Triangles[i]]);
            Assert.True(Vector3.Dot(face, facing) > 0f);
        }
        // Texture row 0 (the image's top) sits on the side named up.
        for (int i = 0; i < v.Length; i++)
            Assert.Equal(mesh.UV![i].Y == 0f, Vector3.Dot(v[i], up) > 0f);
    }

    /// <summary>
    /// Each case pairs a word expected in the problem text with a change to a sound triangle: index
    /// 3 where there are three vertices, two indices, one normal, or two colours.
    /// </summary>
    public static TheoryData<string, Action<Mesh>> Broken => new()
    {
        { "index", m => m.Triangles = [0, 1, 3] },
        { "multiple of 3", m => m.Triangles = [0, 1] },
        { "normals", m => m.Normals = [Vector3.UnitY] },
        { "colours", m => m.Colors = [Color.Red, Color.Red] },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenMeshNamesItsProblem(string expected, Action<Mesh> breakIt)
    {
        var mesh = new Mesh("tri") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] };
        Assert.Null(mesh.Problem());
        // Taken before the change, because assigning an array must raise the version even when the
        // new array is invalid.
        int version = mesh.Version;
        breakIt(mesh);
        Assert.True(mesh.Version > version, "a change must mark the mesh for upload");
        Assert.Contains(expected, mesh.Problem());
        Assert.Contains("tri", mesh.Problem());
    }

    [Fact]
    public void ComputedNormalsWeighFacesByAreaAndPointUpWhereNoFaceHasArea()
    {
        // A large floor triangle and a small wall triangle share vertex 0; vertices 3 to 5 form a triangle of no area.
        Vector3[] v =
        [
            Vector3.Zero, new(0f, 0f, 4f), new(4f, 0f, 0f),
            new(1f, 1f, 1f), new(2f, 2f, 2f), new(3f, 3f, 3f),
            new(0f, 1f, 0f),
        ];
        // The floor has area 8 and faces +Y, the wall has area 2 and faces +X. They share vertices
        // 0 and 1, where the normal therefore leans 4 to 1 towards +Y.
        ushort[] t = [0, 1, 2, 3, 4, 5, 0, 6, 1];
        var mesh = new Mesh("mixed") { Vertices = v, Triangles = t };

        Vector3[] normals = mesh.NormalsOrComputed();

        // Vertices 2 and 6 belong to one triangle each, so they show the plain face normals.
        Assert.Equal(Vector3.UnitY, normals[2]);
        Assert.Equal(Vector3.UnitX, normals[6]);
        Assert.True(normals[0].Y > normals[0].X && normals[0].X > 0f, $"floor outweighs wall: {normals[0]}");
        Assert.Equal(1f, normals[0].Length(), 5);
        // Points on one line give a zero cross product, which has no direction to normalize; these
        // vertices get +Y.
        for (int i = 3; i <= 5; i++) Assert.Equal(Vector3.UnitY, normals[i]);
        // The index type must not matter: int indices give the same normals as 16-bit ones.
        Assert.Equal(normals, MeshNormals.Compute<int>(v, Array.ConvertAll(t, i => (int)i)));
    }

    [Fact]
    public void ACpuMeshIsHandedOnWith16BitIndicesOrNotAtAll()
    {
        var built = new TriangleMesh { Name = "slab", Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], UV = [Vector2.One], Triangles = [0, 1, 2] };
        built.RecalculateNormals();
        var drawn = new Mesh();
        Assert.True(built.CopyTo(drawn));
        Assert.Equal(("slab", built.Vertices, built.Normals), (drawn.Name, drawn.Vertices, drawn.Normals));
        Assert.Null(drawn.UV); // one coordinate for three vertices is none at all
        Assert.Equal([0, 1, 2], drawn.Triangles);
        Assert.Null(drawn.Problem());

        var errors = new List<string>();
        // Only errors naming this mesh count, so messages about others cannot upset the single
        // expected one.
        void Listen(LogLevel level, string message) { if (level == LogLevel.Error && message.Contains("'huge'")) errors.Add(message); }
        Log.Written += Listen;
        try
        {
            // With 65536 vertices the mesh is refused, although its largest index, 65535, would
            // still fit in a ushort.
            var huge = new TriangleMesh { Name = "huge", Vertices = new Vector3[ushort.MaxValue + 1], Triangles = [0, 1, ushort.MaxValue] };
            Assert.False(huge.CopyTo(drawn));
        }
        finally { Log.Written -= Listen; }
        Assert.Single(errors);
        Assert.Equal("slab", drawn.Name); // the drawn mesh keeps what it had
    }
}
