/*
 * Checks the rounded rectangle that RoundedQuadMesh builds in two stages: a flat fan (m_Vertices,
 * m_UV, m_Triangles) and the slab extruded from it (m_Mesh). Quad configures and builds a mesh for
 * the tests, which then look up vertices by index. Those lookups rest on the fan's layout: the
 * centre at 0, then one arc of CornerVertexCount vertices per corner, in the order top-left,
 * top-right, bottom-right, bottom-left. Some tests work out positions and counts by hand, and the
 * last pins whole arrays by digest.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class RoundedMeshTests
{
    private const float Eps = 1e-5f;

    /// <summary>
    /// The setup runs before UpdateMesh because the arrays are built from the settings at that
    /// moment; with no setup the defaults are built.
    /// </summary>
    private static RoundedQuadMesh Quad(Action<RoundedQuadMesh>? setup = null)
    {
        var quad = new RoundedQuadMesh();
        setup?.Invoke(quad);
        quad.UpdateMesh();
        return quad;
    }

    /// <summary>
    /// Compares X and Y only, so a vertex at the wrong depth still passes here.
    /// </summary>
    private static void Near(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void DefaultCornersAreQuarterCirclesOfAQuarter()
    {
        RoundedQuadMesh quad = Quad();
        int n = quad.CornerVertexCount;
        // The default rectangle is the unit square about the origin, so a radius of 0.25 puts each
        // arc's centre 0.25 in from both sides, at 0.5 - 0.25 = 0.25.
        Vector2[] centres = [new(-0.25f, 0.25f), new(0.25f, 0.25f), new(0.25f, -0.25f), new(-0.25f, -0.25f)];
        for (int corner = 0; corner < 4; corner++)
            for (int i = 0; i < n; i++)
            {
                Vector3 v = quad.m_Vertices![1 + corner * n + i];
                Assert.Equal(0.25f, Vector2.Distance(centres[corner], new Vector2(v.X, v.Y)), 4);
            }
    }

    [Fact]
    public void FullRadiusOnAWideRectangleRemovesTheStraightLeftAndRightSides()
    {
        // As a percentage, 1 means half the shorter side: the height is 2, so the radius is 1 and
        // the arcs use up the full height but only half of the width of 4.
        RoundedQuadMesh quad = Quad(q => { q.RoundEdges = 1f; q.rect = new(-2f, -1f, 4f, 2f); });
        int n = quad.CornerVertexCount;
        Vector3[] v = quad.m_Vertices!;
        Near(new(-2f, 0f), v[1]);                 // top-left arc starts at mid-height of the left side
        Near(new(-2f, 0f), v[1 + 4 * n - 1]);     // where the bottom-left arc ends
        Near(new(-1f, 1f), v[n]);                 // radius 1 along the top
        // The last vertex of the top-right arc and the first of the bottom-right one fall on the
        // same point, so no straight piece is left between them.
        Near(new(2f, 0f), v[1 + 2 * n - 1]);
        Near(new(2f, 0f), v[1 + 2 * n]);
    }

    [Fact]
    public void LengthModeHalvesRadiiThatOverflowTheWidth()
    {
        // The two top radii add up to 2 on a width of 1, so both are scaled by 1 / 2 to 0.5. The
        // height of 2 has room for them and forces no further cut.
        RoundedQuadMesh quad = Quad(q =>
        {
            q.UsePercentage = false;
            q.RoundEdges = 0f;
            q.RoundTopLeft = 1f;
            q.RoundTopRight = 1f;
            q.rect = new(-0.5f, -1f, 1f, 2f);
        });
        int n = quad.CornerVertexCount;
        Vector3[] v = quad.m_Vertices!;
        Near(new(-0.5f, 0.5f), v[1]);       // 0.5 below the top
        Near(new(0f, 1f), v[n]);            // 0.5 in from the left: the two arcs meet in the middle
        Near(new(0.5f, -1f), v[1 + 2 * n]); // bottom corners stay sharp
    }

    [Fact]
    public void TwoVerticesPerCornerGiveTheChamfer()
    {
        // A corner needs a start and an end vertex, so a count of 1 is raised to 2 and the arc
        // becomes a single straight cut.
        RoundedQuadMesh quad = Quad(q => q.CornerVertexCount = 1);
        Assert.Equal(2, quad.CornerVertexCount);
        Vector2[] positions = [new(0, 0), new(-.5f, .25f), new(-.25f, .5f), new(.25f, .5f), new(.5f, .25f), new(.5f, -.25f), new(.25f, -.5f), new(-.25f, -.5f), new(-.5f, -.25f)];
        // On the unit square a texture coordinate is the position plus 0.5, for example (-0.5,
        // 0.25) gives (0, 0.75).
        Vector2[] uvs = [new(.5f, .5f), new(0, .75f), new(.25f, 1), new(.75f, 1), new(1, .75f), new(1, .25f), new(.75f, 0), new(.25f, 0), new(0, .25f)];
        for (int i = 0; i < positions.Length; i++)
        {
            Near(positions[i], quad.m_Vertices![i]);
            Assert.True(Vector2.Distance(uvs[i], quad.m_UV![i]) < Eps, $"uv {i}: {quad.m_UV![i]}");
        }
        // The 8 outline edges give 8 x 2 x 2 = 32 wall vertices, and two caps of 9 make 50.
        // Triangles are 16 for the walls and 8 for each cap, 32 together.
        Assert.Equal(50, quad.m_Mesh!.Vertices.Length);
        Assert.Equal(32 * 3, quad.m_Mesh.Triangles.Length);
    }

    [Theory]
    [InlineData(false, 33, 32, 194, 128)]
    [InlineData(true, 66, 64, 388, 256)]
    public void FanAndSlabCounts(bool doubleSided, int fanVertices, int fanTriangles, int slabVertices, int slabTriangles)
    {
        // With the default 8 vertices per corner the ring has 32. Single-sided, the slab has 32 x
        // 4 = 128 wall vertices plus 2 x 33 for the caps, 194; its triangles are 64 plus 2 x 32,
        // 128. Double-sided, both rings are outlines, which doubles each number.
        RoundedQuadMesh quad = Quad(q => q.DoubleSided = doubleSided);
        Assert.Equal(fanVertices, quad.m_Vertices!.Length);
        Assert.Equal(fanTriangles * 3, quad.m_Triangles!.Length);
        Assert.Equal(slabVertices, quad.m_Mesh!.Vertices.Length);
        Assert.Equal(slabTriangles * 3, quad.m_Mesh.Triangles.Length);
        Assert.Equal("extruded", quad.m_Mesh.Name);

        int count = 4 * quad.CornerVertexCount;
        int[] t = quad.m_Triangles;
        // The last front triangle must wrap from the ring's end to vertex 1; going on to count + 1
        // would leave the fan open or reach into the back side.
        Assert.Equal([0, count, 1], t[(3 * count - 3)..(3 * count)]);
        if (doubleSided)
        {
            // The back side has its own centre. Its triangles use the same index pattern as the
            // front, so it is the reversed ring that turns them the other way.
            int b = count + 1;
            Assert.Equal([b, b + 1, b + 2], t[(3 * count)..(3 * count + 3)]);
            Assert.Equal([b, b + count, b + 1], t[^3..]);
            Assert.Equal(quad.m_Vertices[1], quad.m_Vertices[2 * count + 1]); // the back ring runs backwards
        }
    }

    [Fact]
    public void SlabIsClosedAndFacesOutward()
    {
        RoundedQuadMesh quad = Quad(q => q.Thick = 0.5f);
        TriangleMesh slab = quad.m_Mesh!;
        int count = 4 * quad.CornerVertexCount;
        // Wall vertices come first, two per outline edge at both ends of the path: 128 for a ring
        // of 32. The near cap then starts at 128 and the far one 33 later, at 161.
        int firstCap = 2 * count * 2, lastCap = firstCap + count + 1;
        for (int i = 0; i <= count; i++)
        {
            Assert.Equal(0f, slab.Vertices[firstCap + i].Z);
            Assert.Equal(0.5f, slab.Vertices[lastCap + i].Z);
            Assert.Equal(-1f, slab.Normals[firstCap + i].Z, 4);
            Assert.Equal(1f, slab.Normals[lastCap + i].Z, 4);
        }
        Assert.Equal(0f, slab.UV[0].Y);
        Assert.Equal(1f, slab.UV[firstCap - 1].Y);

        // Sums the signed volumes of the tetrahedra between the origin and each triangle. The sum
        // equals the enclosed volume only if the surface is closed and wound outward; an inward
        // winding would turn it negative.
        float volume = 0f;
        for (int t = 0; t < slab.Triangles.Length; t += 3)
        {
            Vector3 a = slab.Vertices[slab.Triangles[t]], b = slab.Vertices[slab.Triangles[t + 1]], c = slab.Vertices[slab.Triangles[t + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        // Rounding takes (4 - pi) r² off the unit square, leaving about 0.946, or 0.473 at a
        // thickness of 0.5. The straight pieces of the arcs lie inside the true circle, so the
        // mesh is slightly smaller, hence only two decimals.
        float area = 1f - (4f - MathF.PI) * 0.25f * 0.25f;
        Assert.Equal(area * 0.5f, volume, 2);
    }

    [Fact]
    public void UvFactorScalesTheClampedVAndRebuildsIdentically()
    {
        RoundedQuadMesh quad = Quad(q => { q.UV_v = 2f; q.AutoUpdate = true; });
        Assert.Equal(1f, quad.m_UV![0].Y, 5);   // centre: 2 x 0.5
        Assert.Equal(2f, quad.m_UV[1 + quad.CornerVertexCount - 1].Y, 5); // top edge: 2 x 1, not clamped to 1

        // Keeps the first build's arrays for comparison. A rebuild must start from the settings
        // again: applying the factor to V values already scaled would turn 2 into 4.
        Vector3[] vertices = quad.m_Mesh!.Vertices;
        Vector2[] uv = quad.m_Mesh.UV;
        int[] triangles = quad.m_Mesh.Triangles;
        quad.UpdateMesh();
        Assert.Equal(vertices, quad.m_Mesh.Vertices);
        Assert.Equal(uv, quad.m_Mesh.UV);
        Assert.Equal(triangles, quad.m_Mesh.Triangles);
    }

    [Fact]
    public void BackFaceUvCanBeMirrored()
    {
        RoundedQuadMesh plain = Quad(q => q.DoubleSided = true);
        RoundedQuadMesh flipped = Quad(q => { q.DoubleSided = true; q.FlipBackFaceUV = true; });
        int count = 4 * plain.CornerVertexCount;
        // Covers the back centre and the back ring, 33 to 65 by default. Only U is mirrored, so
        // 0.25 becomes 0.75 while V stays.
        for (int i = count + 1; i <= 2 * count + 1; i++)
        {
            Assert.Equal(1f - plain.m_UV![i].X, flipped.m_UV![i].X, 5);
            Assert.Equal(plain.m_UV[i].Y, flipped.m_UV[i].Y, 5);
        }
        Assert.Equal(plain.m_UV![1], flipped.m_UV![1]);
    }

    [Theory]
    [InlineData(true, 0f, 1f, 1f)]
    [InlineData(true, 0.5f, 0f, 0f)]
    [InlineData(false, 0.5f, 0f, 0f)]
    [InlineData(false, 0.5f, 0f, 2f)]
    public void DegenerateInputsStayFinite(bool percentage, float radius, float width, float height)
    {
        // Zero radius stacks an arc's vertices on one point, and zero width or height collapses
        // whole sides. The resulting edges of no length must not lead to a division by zero that
        // puts NaN in the normals or texture coordinates.
        RoundedQuadMesh quad = Quad(q => { q.UsePercentage = percentage; q.RoundEdges = radius; q.rect = new(-width / 2, -height / 2, width, height); });
        TriangleMesh slab = quad.m_Mesh!;
        Assert.All(slab.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
        Assert.All(slab.Normals, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
        Assert.All(slab.UV, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y)));
        // A sharp corner still has its full number of vertices, all equal, so the index layout
        // does not depend on the radius.
        if (radius == 0f)
            for (int i = 1; i < quad.CornerVertexCount; i++) Assert.Equal(quad.m_Vertices![1], quad.m_Vertices[1 + i]);
    }

    // Every array of a few builds, pinned to the exact bits: a rework of the build must not move a single float.
    [Theory]
    [InlineData("default", "fan 87937D11F07D 306A505121D0 96831A1DC4A1 slab 285EE2F8ED09 60E660D704D6 F32CDB29FAE7 77653075D324")]
    [InlineData("double-sided, wide, mirrored, tiled", "fan C8E5FCFFAB08 13C6995CBFA8 9472F7929603 slab 214A1AA611DB B496CF35486A D3B0FA1F681F 61EFC45A4356")]
    [InlineData("lengths that overflow, off centre", "fan C1303D477827 8CB87E9331F9 094053BD14B6 slab AFE4D0E2172E FB4C35B89440 32C866DB7D71 B9F4BF3BB084")]
    [InlineData("no texture coordinates, no height", "fan A733DD76E4B7 E3B0C44298FC 96831A1DC4A1 slab C5CD7B94087D 309C362500BD 282A83CE5F7E 77653075D324")]
    public void BuildsKeepTheirExactArrays(string build, string expected)
    {
        RoundedQuadMesh quad = Quad(q =>
        {
            // "default" has no case and so builds with untouched settings; a misspelt build name
            // would do the same and show up only as a digest mismatch.
            switch (build)
            {
                case "double-sided, wide, mirrored, tiled":
                    q.DoubleSided = true; q.FlipBackFaceUV = true; q.UV_v = 2f; q.Scale = 1.5f;
                    q.rect = new RectangleF(-2f, -1f, 4f, 2f); q.RoundTopLeft = 0.3f; q.RoundBottomRight = -0.2f;
                    break;
                case "lengths that overflow, off centre":
                    q.UsePercentage = false; q.CornerVertexCount = 3; q.Thick = 0.25f; q.RoundEdges = 0.4f;
                    q.RoundTopLeft = 1.1f; q.RoundBottomLeft = 0.6f; q.rect = new RectangleF(1f, -0.5f, 3f, 1.2f);
                    break;
                case "no texture coordinates, no height":
                    q.CreateUV = false; q.rect = new RectangleF(-1f, 0f, 2f, 0f);
                    break;
            }
        });
        TriangleMesh slab = quad.m_Mesh!;
        // With CreateUV off the fan may have no texture array, which is digested as an empty one,
        // while the slab's is read as it is.
        string actual = string.Join(" ",
            "fan", ArrayDigest.Of(quad.m_Vertices!), ArrayDigest.Of(quad.m_UV ?? []), ArrayDigest.Of(quad.m_Triangles!),
            "slab", ArrayDigest.Of(slab.Vertices), ArrayDigest.Of(slab.Normals), ArrayDigest.Of(slab.UV), ArrayDigest.Of(slab.Triangles));
        Assert.Equal(expected, actual);
    }
}
