/*
 * Pins down how MeshExtrusion turns a triangle list into edges, keeps those on the outline and
 * sweeps the mesh along a path of transforms. The edge tests feed hand-made triangles and the fan
 * of a RoundedQuadMesh, while the sweep tests start from UnitSquare. Order matters throughout,
 * since edges and arrays are compared position by position.
 */
using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class MeshExtrusionTests
{
    /// <summary>
    /// An edge with one triangle repeats that face in both slots. In the four-vertex row the
    /// diagonal 0-2 belongs to both triangles, is listed once with faces 1 and 0, and drops out of
    /// the outline, leaving 4 of 5 edges. Two indices make no whole triangle, hence no edges.
    /// </summary>
    public static TheoryData<int, int[], int[][], int> TinyMeshes => new()
    {
        // vertex count, triangles, expected edges (from, to, face0, face1), outline edges
        { 3, [0, 1, 2], [[0, 1, 0, 0], [1, 2, 0, 0], [2, 0, 0, 0]], 3 },
        { 4, [0, 1, 2, 0, 2, 3], [[0, 1, 0, 0], [1, 2, 0, 0], [0, 2, 1, 0], [2, 3, 1, 1], [3, 0, 1, 1]], 4 },
        { 3, [0, 1], [], 0 },
    };

    [Theory]
    [MemberData(nameof(TinyMeshes))]
    public void EdgesOfTinyMeshes(int vertexCount, int[] triangles, int[][] expected, int outline)
    {
        MeshExtrusion.Edge[] edges = MeshExtrusion.BuildEdges(vertexCount, triangles);
        Assert.Equal(expected, edges.Select(e => new[] { e.vertexIndex[0], e.vertexIndex[1], e.faceIndex[0], e.faceIndex[1] }).ToArray());
        var mesh = new TriangleMesh { Vertices = new Vector3[vertexCount], Triangles = triangles };
        Assert.Equal(outline, MeshExtrusion.BuildManifoldEdges(mesh).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FanOutlineRunsRoundTheRingThenCloses(bool doubleSided)
    {
        var quad = new RoundedQuadMesh { DoubleSided = doubleSided, Thick = 0f };
        quad.UpdateMesh();
        // Vertex 0 is the centre and 1 to count the front ring. A double-sided fan adds a second
        // centre at count + 1 and its ring from count + 2 to 2 * count + 1.
        int count = 4 * quad.CornerVertexCount;
        var fan = new TriangleMesh { Vertices = quad.m_Vertices!, Triangles = quad.m_Triangles! };
        int[][] outline = MeshExtrusion.BuildManifoldEdges(fan).Select(e => e.vertexIndex).ToArray();

        var expected = new List<int[]>();
        for (int k = 1; k < count; k++) expected.Add([k, k + 1]);
        if (doubleSided)
            for (int k = 1; k < count; k++) expected.Add([count + 1 + k, count + 2 + k]);
        // The closing edges come after both ascending runs, not each behind its own ring.
        expected.Add([count, 1]);
        if (doubleSided) expected.Add([2 * count + 1, count + 2]);
        Assert.Equal(expected, outline);
    }

    // Two triangles over the unit square, texture coordinates matching.
    private static TriangleMesh UnitSquare() => new()
    {
        Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
        UV = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    [Fact]
    public void InvertFacesSwapsTheFirstTwoIndicesAndWallsSpanV()
    {
        TriangleMesh square = UnitSquare();
        Matrix4x4[] path = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, 0, 2)];
        var straight = new TriangleMesh();
        var inverted = new TriangleMesh();
        MeshExtrusion.ExtrudeMesh(square, straight, path, false);
        MeshExtrusion.ExtrudeMesh(square, inverted, path, true);

        // Walls take 2 path steps x 4 outline edges x 2 vertices = 16, and the two caps 4 each: 24
        // in all. Triangles need 6 indices per wall quad (24) plus 6 per cap, so 36.
        Assert.Equal(2 * 4 * 2 + 2 * 4, straight.Vertices.Length);
        Assert.Equal(6 * 4 + 2 * 6, straight.Triangles.Length);
        for (int t = 0; t < straight.Triangles.Length; t += 3)
        {
            Assert.Equal(straight.Triangles[t], inverted.Triangles[t + 1]);
            Assert.Equal(straight.Triangles[t + 1], inverted.Triangles[t]);
            Assert.Equal(straight.Triangles[t + 2], inverted.Triangles[t + 2]);
        }
        // Wall vertices are stored one path step after another, 8 per step here, so V jumps from 0
        // to 1 at index 8.
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f], straight.UV[..16].Select(uv => uv.Y));
        Assert.All(straight.Vertices[8..16], v => Assert.Equal(2f, v.Z));
    }

    [Fact]
    public void ASweepThroughSeveralTransformsKeepsItsExactArrays()
    {
        TriangleMesh square = UnitSquare();
        // System.Numerics multiplies row vectors, so the middle step turns the square first and
        // then moves it.
        Matrix4x4[] path = [Matrix4x4.Identity, Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(0.2f, 0, 1), Matrix4x4.CreateTranslation(0, 0.5f, 2.5f)];
        var swept = new TriangleMesh();
        MeshExtrusion.ExtrudeMesh(square, swept, path, true);
        string actual = string.Join(" ", ArrayDigest.Of(swept.Vertices), ArrayDigest.Of(swept.Normals),
            ArrayDigest.Of(swept.UV), ArrayDigest.Of(swept.Triangles));
        // One digest per array, in the order positions, normals, texture coordinates, triangles,
        // so the differing word tells which array changed.
        Assert.Equal("B68230E29C7C 9ACBAF6B3DB1 C669F484AFFD 342B87DAB8FE", actual);
    }
}
