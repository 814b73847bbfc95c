/*
 * Checks line breaking and best-fit sizing with a fixed-width measure, so expected results can be
 * worked out by hand.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests
{
    // Every character is half the font size wide.
    private static float Measure(string line, float size) => line.Length * size * 0.5f;

    [Fact]
    public void LinesWrapAtSpacesAndKeepNewlinesAndLongWords()
    {
        // At size 10 a character is 5 wide, so 40 holds eight.
        Assert.Equal(["one two", "three", "unbreakableword", "end"],
            TextLayout.Lines("one two three unbreakableword\nend", 10f, 40f, wrap: true, Measure));
        Assert.Equal(["one two three"], TextLayout.Lines("one two three", 10f, 40f, wrap: false, Measure));
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFitsAndStopsAtTheMinimum()
    {
        (float size, List<string> lines) = TextLayout.Fit("abcdefghij", 40f, 10f, wrap: false, bestFit: true, 100f, 100f, Measure);
        // Ten characters at size 20 are exactly 100 wide.
        Assert.Equal(20f, size);
        Assert.Single(lines);

        (float floor, _) = TextLayout.Fit("abcdefghij", 40f, 15f, wrap: false, bestFit: true, 10f, 100f, Measure);
        // Fitting a width of 10 would take size 2, so the minimum wins.
        Assert.Equal(15f, floor);
    }
}
