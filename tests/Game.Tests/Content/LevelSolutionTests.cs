using Game.Tests.Gameplay;
using Xunit;

namespace Game.Tests.Content;

/// <summary>Every level of the bundle is won by the solution kept beside it, and a level with several cars is not won by its wrong one.</summary>
public sealed class LevelSolutionTests
{
    // Longer frames than a display's keep the whole set quick; the drive covers a frame's distance across its route points.
    private const float FrameTime = 1f / 30f;

    public static TheoryData<string> BundleLevels() => new(LevelSolution.BundleLevelNames());

    [Theory]
    [MemberData(nameof(BundleLevels))]
    public void TheKeptSolutionWinsAndTheWrongOneDoesNot(string name)
    {
        int number = LevelSolution.BundleLevelNames().IndexOf(name) + 1;

        Assert.True(Play(number, name, LevelSolution.Load(name)!), $"{name}: the solution does not win");

        if (LevelSolution.Load(name, "wrong") is { } wrong)
            Assert.False(Play(number, name, wrong), $"{name}: the wrong solution wins");
        else
            Assert.True(CarsIn(number) < 2, $"{name} has several cars but no wrong solution");
    }

    private static bool Play(int number, string name, List<Stroke> strokes)
    {
        using var run = new MainSceneFixture(number);
        run.Host.FrameTime = FrameTime;
        Assert.Equal(name, run.Level.Name);
        return LevelPlayer.Solve(run.Host, strokes, maxFrames: 300);
    }

    private static int CarsIn(int number)
    {
        using var run = new MainSceneFixture(number);
        return run.Level.Cars.Count;
    }
}
