/*
 * Checks the meshes parsed from short texts: a shape name with its sizes, an optional offset after
 * "at", and semicolons between shapes that end up in one mesh. Bounds show size and placement,
 * cross products show the winding, and malformed text must throw.
 */
using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Each fold starts from the opposite extreme, so the first vertex replaces it.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh) =>
        (mesh.Vertices.Aggregate(new Vector3(float.MaxValue), Vector3.Min), mesh.Vertices.Aggregate(new Vector3(float.MinValue), Vector3.Max));

    [Theory]
    [InlineData("Box 1 2 3", -0.5f, -1f, -1.5f, 0.5f, 1f, 1.5f)]
    [InlineData("CylinderX 0.2 1", -0.5f, -0.2f, -0.2f, 0.5f, 0.2f, 0.2f)]
    [InlineData("Wedge 1 0.4 2", -0.5f, -0.2f, -1f, 0.5f, 0.2f, 1f)]
    [InlineData("Box 1 1 1 at 2 0.5 -1", 1.5f, 0f, -1.5f, 2.5f, 1f, -0.5f)]
    [InlineData("Box 1 1 1; Sphere 0.5 at 0 0 3", -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 3.5f)]
    public void ShapesSpanTheirSizesAtTheirOffsets(string spec, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        // In the last case the box starts at z = -0.5 and the sphere ends at 3 + 0.5, so the
        // bounds prove that both are in the mesh.
        Mesh mesh = PrimitiveMeshes.Parse(spec);
        Assert.Null(mesh.Problem());
        (Vector3 min, Vector3 max) = Bounds(mesh);
        Assert.Equal(new Vector3(x0, y0, z0), min, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(x1, y1, z1), max, new Vector3Comparer(1e-4f));
    }

    [Theory]
    [InlineData("Wedge 1 1 1", 1f)]
    [InlineData("WedgeBack 1 1 1", -1f)]
    public void AWedgeIsTallAtOneEndAndItsSlopeFacesUpAndTowardTheLowEnd(string spec, float lowEnd)
    {
        Mesh mesh = PrimitiveMeshes.Parse(spec);
        // The top edge sits at the tall end only.
        Assert.All(mesh.Vertices.Where(v => v.Y > 0.49f), v => Assert.Equal(-0.5f * lowEnd, v.Z, 1e-4f));
        // Every face points outward, away from the ramp's centroid, and its winding agrees with its normals.
        Vector3[] normals = mesh.NormalsOrComputed();
        // The side view is a right triangle, and the mean of its corners gives y = (-0.5 - 0.5 +
        // 0.5) / 3 = -1/6, likewise for z. The origin would not do as the inner point, since it
        // lies on the slope.
        var centroid = new Vector3(0f, -1f / 6f, -lowEnd / 6f);
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Triangles[t]], b = mesh.Vertices[mesh.Triangles[t + 1]], c = mesh.Vertices[mesh.Triangles[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, normals[mesh.Triangles[t]]) > 0f);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centroid) > 0f, "faces point away from the centroid");
        }
        // The slope rises 1 over 1, so its normal has about 0.71 in Y and the same towards the low
        // end.
        Assert.Contains(normals, n => n.Y > 0.5f && MathF.Sign(n.Z) == MathF.Sign(lowEnd));
    }

    [Theory]
    [InlineData("Cone 1 2")]
    [InlineData("Box 1 2")]
    [InlineData("Box 1 -2 1")]
    [InlineData("Box 1 1 1 at 0 0")]
    [InlineData("Box 1 1 1 at x 0 0")]
    [InlineData("Box 1 1 1;")]
    public void MalformedTextIsRefused(string spec) => Assert.Throws<ArgumentException>(() => PrimitiveMeshes.Parse(spec));

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
