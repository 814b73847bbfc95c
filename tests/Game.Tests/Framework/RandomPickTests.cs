/*
 * Checks the random pickers, the range types and the polar coordinates of the framework. The
 * pickers draw from the static RandomTools.Rand, which the constructor reseeds before each test so
 * that results repeat. The remaining tests are plain arithmetic and use no randomness.
 */
using System.Globalization;
using System.Numerics;
using Xunit;

namespace Game.Tests.Framework;

public sealed class RandomPickTests
{
    public RandomPickTests() => RandomTools.Rand = new Random(1234);

    /// <summary>
    /// A zero weight is never drawn while another is positive, and when all are zero the first
    /// element is returned. Each row therefore has one possible answer, repeated over 50 draws.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 0 }, 1)]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 0, 0, 7 }, 1)] // a weight past the list's end falls on its last element
    public void WeightedPickFollowsItsWeights(int[] weights, int only)
    {
        var values = new List<string> { "a", "b" };
        for (int i = 0; i < 50; i++) Assert.Equal(values[only], RandomTools.PickRandomOne(values, weights));
    }

    /// <summary>
    /// From five elements at most four come back, so asking for 5 or 9 gives 4, and a list of one
    /// gives nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    [InlineData(0, 0)]
    public void PickRandomTakesDistinctPositionsAndOneFewerWhenAskedForAll(int wanted, int expected)
    {
        List<int> picked = RandomTools.PickRandom(new[] { 1, 2, 3, 4, 5 }, wanted);
        Assert.Equal(expected, picked.Count);
        Assert.Equal(expected, picked.Distinct().Count());
        Assert.Empty(RandomTools.PickRandom(new[] { 1 }, 1));
    }

    [Fact]
    public void UniformPickReachesEveryElementUnderAFixedSeed()
    {
        var values = new List<int> { 1, 2, 3 };
        var seen = new HashSet<int>();
        for (int i = 0; i < 100; i++) seen.Add(RandomTools.PickRandomOne(values));
        Assert.Equal(3, seen.Count);
        Assert.Equal(7, RandomTools.PickRandomOne(new List<int> { 7 }));
    }

    [Fact]
    public void RangesParseAndMeasureOnAnyLocale()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        // German uses a comma as its decimal separator, so "1.5" would be misread if parsing
        // followed the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            FloatRange r = FloatRange.Parse("1.5-4");
            Assert.Equal(1.5f, r.Min);
            Assert.Equal(4f, r.Max);
            Assert.Equal(2.75f, r.Midlle);
            Assert.Equal(2.5f, r.Distance);
            // Percent places a value within the range without clamping: (5 - 1.5) / 2.5 = 1.4.
            Assert.Equal(1.4f, r.Percent(5), 5);
            // The dash is the separator, so a negative bound is refused, as is text with no dash
            // at all.
            Assert.Throws<FormatException>(() => FloatRange.Parse("-1-2"));
            Assert.Throws<FormatException>(() => FloatRange.Parse("12"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }

        var compare = new FloatRangeCompare();
        // Only Min is compared, within a small tolerance: a gap of 0.00005 passes despite maxima
        // of 3 and 9, and 0.001 does not.
        Assert.True(compare.Equals(new FloatRange { Min = 1f, Max = 3f }, new FloatRange { Min = 1.00005f, Max = 9f }));
        Assert.False(compare.Equals(new FloatRange { Min = 1f, Max = 3f }, new FloatRange { Min = 1.001f, Max = 3f }));
        var ints = new IntRange { Min = 3, Max = 5 };
        // Both ends belong to the range.
        Assert.Equal(new[] { false, true, true, true, false }, new[] { 2, 3, 4, 5, 6 }.Select(ints.In));
    }

    /// <summary>
    /// The point (0, 2) lies at 90 degrees from +X. ToVector2 gives it back, while ToVector2Start
    /// counts the same 90 degrees from +Y and lands on (2, 0).
    /// </summary>
    [Fact]
    public void PolarAnglesCountFromPlusXAndFromPlusY()
    {
        var p = new Polar(Vector2.Zero, new Vector2(0, 2));
        Assert.Equal(2f, p.radius, 5);
        Assert.Equal(90f, p.angle, 4);
        Assert.True(Vector2.Distance(new Vector2(0, 2), p.ToVector2()) < 1e-5f);
        Assert.True(Vector2.Distance(new Vector2(2, 0), p.ToVector2Start()) < 1e-5f);
    }
}
