/*
 * Checks the triangles FillGeometry.Build writes for a partly filled box. Each case compares the
 * total area and the bounding corners, because area alone would accept the wrong side and corners
 * alone would accept the wrong shape. A second test flips the radial direction and looks at which
 * side the points fall on.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class FillGeometryTests
{
    /// <summary>
    /// 100 by 100 and centred on the origin, so the full area is 10000 and a fill of 0.25 must
    /// cover 2500.
    /// </summary>
    private static readonly Rect Box = new(-50f, -50f, 100f, 100f);

    [Theory]
    // method, origin, amount -> covered area, and the covered box (min and max corners)
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 5000f, -50f, -50f, 0f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, 5000f, 0f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 10000f, -50f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 2500f, -50f, 25f, 50f, 50f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 5000f, 0f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 5000f, -50f, -50f, 0f, 50f)]
    [InlineData(FillMethod.Radial360, 2, 1f, 10000f, -50f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, 5000f, -50f, -50f, 50f, 50f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 5000f, -50f, -50f, 0f, 50f)]
    public void FillsCoverTheExpectedPart(FillMethod method, int origin, float amount, float area, float minX, float minY, float maxX, float maxY)
    {
        var tris = new List<Vector2>();
        FillGeometry.Build(Box, method, origin, amount, clockwise: true, tris);

        Assert.Equal(0, tris.Count % 3);
        Assert.Equal(area, Area(tris), 0.5f);
        // An empty fill has no corners, and Aggregate without a seed throws on an empty list. The
        // area check above has already rejected an empty list where some fill was expected.
        if (tris.Count == 0) return;
        Assert.Equal(new Vector2(minX, minY), tris.Aggregate(Vector2.Min), new Vector2Comparer());
        Assert.Equal(new Vector2(maxX, maxY), tris.Aggregate(Vector2.Max), new Vector2Comparer());
    }

    [Fact]
    public void RadialDirectionDecidesWhichSideFillsFirst()
    {
        var clockwise = new List<Vector2>();
        var counter = new List<Vector2>();
        FillGeometry.Build(Box, FillMethod.Radial360, 2, 0.25f, clockwise: true, clockwise);
        FillGeometry.Build(Box, FillMethod.Radial360, 2, 0.25f, clockwise: false, counter);

        // From the top, a quarter turn clockwise covers the top-right quarter; counter-clockwise the top-left one.
        Assert.Equal(2500f, Area(clockwise), 0.5f);
        Assert.All(clockwise, p => Assert.True(p.X >= -0.001f && p.Y >= -0.001f));
        Assert.All(counter, p => Assert.True(p.X <= 0.001f && p.Y >= -0.001f));
    }

    /// <summary>
    /// Sums half the absolute cross product of two edges per triangle, so winding doesn't matter.
    /// Overlapping triangles count twice and would push the sum over the expected area.
    /// </summary>
    private static float Area(List<Vector2> tris)
    {
        float sum = 0f;
        for (int i = 0; i < tris.Count; i += 3)
        {
            Vector2 a = tris[i + 1] - tris[i], b = tris[i + 2] - tris[i];
            sum += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }
        return sum;
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Compares by distance, since computed corners may differ from the expected ones by
        /// rounding.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
