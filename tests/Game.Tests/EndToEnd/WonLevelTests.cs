using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Game.Tests.Gameplay;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>Once the last car parks the level is won once, and the way on to the next level starts it once.</summary>
public sealed class WonLevelTests
{
    [Fact]
    public void ARetryDuringTheCelebrationKeepsTheWinAndTheReplayIsNotWonAgain()
    {
        using var game = new Journey();
        List<Stroke> solution = LevelSolution.Load(game.Play.Level!.Name)!;
        Assert.True(LevelPlayer.Solve(game.Host, solution));
        game.Host.StepSeconds(0.1f);
        game.Tap(game.Run.Find("GameScreen/SafeArea/RetryButton"));
        Assert.Equal(GameState.Gaming, game.Play.GameState);
        // The replay is driven to its bay too; it parks after the celebration, under the result screen.
        Assert.False(LevelPlayer.Solve(game.Host, solution));
        Assert.True(game.Play.Level!.Cars.All(c => c.IsInGoal));
        game.Host.StepSeconds(1.5f);

        Assert.Equal(2, game.User.LevelNum);
        Assert.Equal(2, new PreferenceStore(Path.Combine(game.Host.DataFolder, PreferenceStore.FileName)).GetInt("LevelNum"));
        Assert.True(Component.Live(SuccScreen.Instance), "no result screen");
        Assert.Equal("Level 1 Passed!", SuccScreen.Instance!.LevelText!.Value);
        // The retry is reported with the won level, and the count starts again.
        Assert.Equal(0, game.Play.ResetCount);
        Assert.Single(game.Run.Progressions, "continuePage2:1:1");
        Assert.Single(Journey.AnalyticsFile(game.Host.DataFolder), "Complete:game:level:1");

        game.Tap(SuccScreen.Instance.BtnNextLevel!);
        game.AwaitLevel(2);
    }

    [Fact]
    public void ASkipWatchedWhileTheCarsWinTheLevelAdvancesOneLevelOnly()
    {
        using var game = new Journey(level: 3);
        Assert.True(game.Host.StepUntil(() => game.Run.Screen.SkipButton!.ActiveSelf, 600), "no skip offer");
        foreach (Stroke stroke in LevelSolution.Load(game.Play.Level!.Name)!) LevelPlayer.Draw(game.Host, stroke);
        game.Tap(game.Run.Screen.SkipButton!);
        Assert.Equal(GameState.Gaming, game.Play.GameState); // still driving when the video is asked for

        Assert.True(game.WatchAdToTheEnd().RewardGranted, "the video gave no reward");
        Assert.Equal(GameState.Result, game.Play.GameState); // the cars parked under the video
        game.Host.StepSeconds(0.5f);
        Assert.Equal(4, game.User.LevelNum);
        Assert.Equal(3, game.Play.CurrentLevel);
        Assert.True(Component.Live(SuccScreen.Instance), "the won level's result screen went");

        game.Tap(game.Success().BtnNextLevel!);
        game.WatchAdToTheEnd(); // the interstitial of level 3's Next
        game.AwaitLevel(4);
        game.Host.StepSeconds(1f);
        Assert.Equal(4, game.User.LevelNum);
        List<string> log = Journey.AnalyticsFile(game.Host.DataFolder);
        Assert.DoesNotContain("Complete:skip_get:click:3", log);
        Assert.DoesNotContain("Start:game:level:5", log);
    }

    [Fact]
    public void TwoPressesOnNextInOneFrameStartTheNextLevelOnce()
    {
        using var game = new Journey(level: 4);
        game.WinLevel();
        Vector2 next = game.Success().BtnNextLevel!.GetComponent<RectTransform>()!.ScreenRect().Center;
        for (int press = 0; press < 2; press++)
        {
            game.Host.PointerDown(next);
            game.Host.PointerUp(next);
        }
        game.Host.Step();
        game.WatchAdToTheEnd();
        game.AwaitLevel(5);
        game.Host.StepSeconds(1f);

        Assert.Single(Journey.AnalyticsFile(game.Host.DataFolder), "Start:game:level:5");
        Assert.Equal(5, game.User.LevelNum);
    }
}
