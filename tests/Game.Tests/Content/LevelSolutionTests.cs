using Game.Tests.Gameplay;
using Xunit;

namespace Game.Tests.Content;

/// <summary>Every level of the bundle passes the level proof: presses move nothing, the kept solution wins and the wrong one does not.</summary>
public sealed class LevelSolutionTests
{
    public static TheoryData<string> BundleLevels() => new(LevelSolution.BundleLevelNames());

    [Theory]
    [MemberData(nameof(BundleLevels))]
    public void APressMovesNothingAndTheKeptSolutionWinsAndTheWrongOneDoesNotAtEveryFrameRate(string name)
    {
        using var run = new MainSceneFixture(LevelSolution.BundleLevelNames().IndexOf(name) + 1);
        List<string> faults = LevelProof.Faults(run.Host, name);
        Assert.True(faults.Count == 0, $"{name}: {string.Join("; ", faults)}");
    }
}
