using System.Numerics;
using Engine.Content;
using Engine.Physics;
using Game.Tests.Gameplay;
using Xunit;

namespace Game.Tests.Content;

/// <summary>
/// Every level of the bundle is won by the solution kept beside it, and a level with several cars is not won by its
/// wrong one, at every frame rate a display may run at and with uneven frames, and with room to spare.
/// </summary>
public sealed class LevelSolutionTests
{
    private static readonly FramePace[] Paces =
        [FramePace.Steady(30), FramePace.Steady(60), FramePace.Steady(75), FramePace.Steady(120), FramePace.Steady(144), FramePace.Uneven];

    // Game seconds from the last release; the longest kept route drives in well under half of it.
    private const float Budget = 10f;

    // A kept solution must still win with every vehicle this much larger on each side, and a wrong one still fail with
    // every vehicle this much smaller: neither may turn on a hair.
    private const float Clearance = 0.05f;

    public static TheoryData<string> BundleLevels() => new(LevelSolution.BundleLevelNames());

    [Theory]
    [MemberData(nameof(BundleLevels))]
    public void TheKeptSolutionWinsAndTheWrongOneDoesNotAtEveryFrameRate(string name)
    {
        int number = LevelSolution.BundleLevelNames().IndexOf(name) + 1;
        List<Stroke> solution = LevelSolution.Load(name)!;
        List<Stroke>? wrong = LevelSolution.Load(name, "wrong");
        using var run = new MainSceneFixture(number);
        Assert.Equal(name, run.Level.Name);
        if (wrong == null) Assert.True(run.Level.Cars.Count < 2, $"{name} has several cars but no wrong solution");

        // Every play after the first starts from the retry button's rebuild, which is cheaper than a fresh scene.
        var faults = new List<string>();
        foreach (FramePace pace in Paces)
        {
            if (!Play(run, number, solution, pace)) faults.Add($"the solution does not win at {pace}");
            if (wrong != null && Play(run, number, wrong, pace)) faults.Add($"the wrong solution wins at {pace}");
        }
        if (!Play(run, number, solution, Paces[1], Clearance)) faults.Add($"the solution does not win with vehicles {Clearance} larger");
        if (wrong != null && Play(run, number, wrong, Paces[1], -Clearance)) faults.Add($"the wrong solution wins with vehicles {Clearance} smaller");
        Assert.True(faults.Count == 0, $"{name}: {string.Join("; ", faults)}");
    }

    private static bool Play(MainSceneFixture run, int number, List<Stroke> strokes, FramePace pace, float grow = 0f)
    {
        run.Play.Restart();
        foreach (Vehicle vehicle in run.Level.Vehicles)
            if (vehicle.Collider is BoxCollider box) box.Size += new Vector3(2f * grow, 0f, 2f * grow);
        bool won = LevelPlayer.Solve(run.Host, strokes, Budget, pace);
        if (won) WaitOutTheWin(run, number);
        return won;
    }

    // A win stands whatever is pressed after it: the celebration advances the level a second later. It is let run, in
    // long frames, and the level number put back, so that the next retry rebuilds this level again.
    private static void WaitOutTheWin(MainSceneFixture run, int number)
    {
        float frameTime = run.Host.FrameTime;
        run.Host.FrameTime = 0.25f;
        Assert.True(run.Host.StepUntil(() => Qorn.Game.User.LevelNum > number, 10), "the win did not advance the level");
        run.Host.FrameTime = frameTime;
        if (Scenes.Find("CoinReward") != null) Scenes.Unload("CoinReward"); // where the stage row grants a double reward
        Qorn.Game.User.LevelNum = number;
    }
}
