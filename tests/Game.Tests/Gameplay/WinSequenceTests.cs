/*
 * Plays the main scene on the test lots and checks what follows a win, a skip, an undo and a
 * stored level number out of range. A win is made by replaying a stroke through LevelPlayer, after
 * which the host is stepped in seconds, since the level advances with a delay. The level number is
 * static state read through User.LevelNum, and tests that collect warnings unhook from Log.Written
 * before they go on.
 */
using System.Globalization;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class WinSequenceTests
{
    /// <summary>
    /// The drag that solves the first test lot; it depends on where that lot puts its car and bay.
    /// </summary>
    private static readonly Stroke Level1 = new("Car", new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 4.5f));

    [Fact]
    public void ParkingTheLastCarEntersTheResultAtOnceAndAdvancesTheLevelOneSecondLater()
    {
        using var run = new MainSceneFixture(testLots: true);
        // Set to values other than the defaults, so the checks after the advance prove that they
        // were cleared.
        run.Play.ResetCount = 2;
        run.Play.HasUndo = true;
        Assert.True(LevelPlayer.Solve(run.Host, [Level1]));

        Assert.Equal(GameState.Result, run.Play.GameState);
        Assert.True(run.Level.Cars[0].IsInGoal);
        Assert.True(run.Play.ResultParticle!.IsPlaying);
        // Brackets the one-second delay: still level 1 at 0.95 s, level 2 at 1.05 s. The further 2
        // s below show that it does not advance again.
        run.Host.StepSeconds(0.95f);
        Assert.Equal(1, Qorn.Game.User.LevelNum);
        run.Host.StepSeconds(0.1f);
        Assert.Equal(2, Qorn.Game.User.LevelNum);
        Assert.Equal(0, run.Play.ResetCount);
        Assert.False(run.Play.HasUndo);
        Assert.False(run.Play.IsNewRecord);
        run.Host.StepSeconds(2f);
        Assert.Equal(2, Qorn.Game.User.LevelNum);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void AStoredLevelBelowOneIsPutBackToOneSoTheWinAdvancesToTwo(int stored)
    {
        var warnings = new List<string>();
        void Keep(LogLevel level, string line)
        {
            if (level == LogLevel.Warning) warnings.Add(line);
        }
        Log.Written += Keep;
        // Declared outside the try because the listener is needed only while the fixture is built,
        // which is when the stored number is corrected.
        MainSceneFixture run;
        try { run = new MainSceneFixture(levelNum: stored, testLots: true); }
        finally { Log.Written -= Keep; }

        using (run)
        {
            Assert.Equal(1, run.Play.CurrentLevel);
            // The fallback is the bad number itself, so this passes only if 1 was really written
            // back.
            Assert.Equal(1, Preferences.GetInt("LevelNum", stored));
            Assert.Single(warnings, w => w.Contains("\"LevelNum\"") && w.Contains(stored.ToString(CultureInfo.InvariantCulture)));
            Assert.True(LevelPlayer.Solve(run.Host, [Level1]));
            run.Host.StepSeconds(1.1f);
            Assert.Equal(2, Qorn.Game.User.LevelNum);
        }
    }

    [Fact]
    public void TheHiddenUndoButtonIsRestoredWithoutAWordAndComesBackSoAtTheNextLevel()
    {
        using var run = new MainSceneFixture(testLots: true);
        var warnings = new List<string>();
        void Listen(Engine.Core.LogLevel level, string message) { if (level == Engine.Core.LogLevel.Warning) warnings.Add(message); }
        Engine.Core.Log.Written += Listen;
        try { Assert.True(LevelPlayer.Solve(run.Host, [Level1])); }
        finally { Engine.Core.Log.Written -= Listen; }
        Assert.DoesNotContain(warnings, w => w.Contains("UndoButton", StringComparison.Ordinal));

        Engine.Motion.Animator undo = UIManager.Instance!.GameScreen!.UndoAnim!;
        Assert.False(undo.SceneObject.ActiveInHierarchy);
        // Called directly instead of waiting for the delay; the button must be active again as
        // soon as the call returns.
        run.Play.NextLevel();
        Assert.True(undo.SceneObject.ActiveInHierarchy);
        Assert.Equal("Restore", undo.CurrentState());
    }

    [Fact]
    public void ASkipDuringADriveAdvancesTheLevelOnlyOnce()
    {
        using var run = new MainSceneFixture(testLots: true);
        LevelPlayer.Draw(run.Host, Level1);
        Vehicle car = run.Level.Vehicles[0];
        Assert.True(run.Host.StepUntil(() => car.Transform.Position.Z > 3.8f)); // it parks while the lot slides out
        // Does what a skip does to the level number while the car is still driving towards the
        // bay.
        Qorn.Game.User.LevelNum = 2;
        run.Play.NextLevel();
        // Well past the one-second win delay: if the late parking counted as a win, the level
        // would be 3.
        run.Host.StepSeconds(3f);
        Assert.Equal(2, Qorn.Game.User.LevelNum);
        Assert.Equal(GameState.Gaming, run.Play.GameState);
        Assert.Equal("Level_2", run.Level.Name);
    }

    [Fact]
    public void AnUndoGlideAcrossTheBayNeverWins()
    {
        using var run = new MainSceneFixture(testLots: true);
        // Past the bay and into the top wall, then rewound: the glide crosses the bay with its goal still set.
        LevelPlayer.Draw(run.Host, new Stroke("Car", new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 6.9f)));
        Vehicle car = run.Level.Vehicles[0];
        Assert.True(run.Host.StepUntil(() => !car.Moving, 240));
        // Gives the glide a matching bay, so that only the rule against parking on the way back
        // can prevent a win.
        car.car!.goal = run.Level.Goals[0];
        run.Play.Undo();
        run.Host.StepSeconds(1f);
        Assert.False(car.car.IsInGoal);
        Assert.Equal(GameState.Gaming, run.Play.GameState);
    }

    [Theory]
    [InlineData(4, false, 34)]
    [InlineData(5, true, 34)]
    [InlineData(7, false, 25)]
    public void RewardsReadTheStageRowOfTheLevel(int level, bool doubleReward, int points)
    {
        using var run = new MainSceneFixture(testLots: true);
        // No level is loaded for this number; both answers follow CurrentLevel when asked. Levels
        // 4 and 5 share 34 points but differ in the double reward, so the two values are checked
        // independently.
        run.Play.CurrentLevel = level;
        Assert.Equal(doubleReward, run.Play.HasDoubleReward());
        Assert.Equal(points, run.Play.GetLevelPoint());
    }
}
