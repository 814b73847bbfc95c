/*
 * Checks how the game controller picks, loads, slides and restarts levels. The first tests call
 * its static theme and path arithmetic directly; the rest start a whole main scene and work on the
 * live controller. A next level on the same theme moves the camera out, swaps the level and moves
 * back in, with IsStageReady false until that ends, while a theme change loads at once. The tests
 * store the new level number in the user data before they call NextLevel, which takes it from
 * there.
 */
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class LevelControllerTests
{
    /// <summary>
    /// The rows fit ((level - 1) / interval + 3) mod 4 in whole numbers: level 11 with interval 10
    /// gives (1 + 3) mod 4 = 0, while level 10 still gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 3)]
    [InlineData(10, 10, 3)]
    [InlineData(11, 10, 0)]
    [InlineData(21, 10, 1)]
    [InlineData(31, 10, 2)]
    [InlineData(41, 10, 3)]
    [InlineData(2, 1, 0)]
    [InlineData(6, 1, 0)]
    public void ThemeIndexCyclesEveryIntervalStartingFromTheFourth(int level, int interval, int index) =>
        Assert.Equal(index, GamePlay.ThemeIndex(level, interval));

    /// <summary>
    /// The name is picked by (level - 1) mod 2, so level 101 gives 100 mod 2 = 0, the first name.
    /// </summary>
    [Theory]
    [InlineData(1, "levels/First")]
    [InlineData(2, "levels/Second_B")]
    [InlineData(3, "levels/First")]
    [InlineData(101, "levels/First")]
    public void LevelPathWrapsAndLowerCasesOnlyTheFolder(int level, string path)
    {
        var bundle = new Velmora.Game.LevelBundle { _levelRootPath = "Levels", _levelNames = ["First", "Second_B"] };
        Assert.Equal(path, GamePlay.LevelPath(bundle, level));
    }

    [Fact]
    public void AnEmptyBundleIsAClearError()
    {
        // A modulo by a count of zero would raise a different exception type, so the empty list
        // has to be caught before it.
        var error = Assert.Throws<InvalidOperationException>(() => GamePlay.LevelPath(new Velmora.Game.LevelBundle(), 1));
        Assert.Contains("names no level", error.Message);
    }

    [Fact]
    public void FirstFrameBuildsLevelOneOnTheFourthThemeAndEntersPlay()
    {
        using var run = new MainSceneFixture();
        Assert.Equal(GameState.Gaming, run.Play.GameState);
        Assert.True(run.Play.IsStageReady);
        Assert.Equal(1, run.Play.CurrentLevel);
        Assert.Equal("Level_1", run.Level.Name);
        Assert.Equal(run.Play.MainRoot, run.Level.Transform.Parent);
        Assert.Equal("Theme_Snow", run.Play.Theme!.Name);
        Assert.Equal(1, Qorn.Game.User.CurrentPlayCount);
        Assert.Equal(1, run.LiveLevels);
    }

    [Fact]
    public void NextLevelSlidesOutLoadsThenSlidesBackIn()
    {
        using var run = new MainSceneFixture();
        float restX = run.CameraX;
        Level old = run.Level;
        Qorn.Game.User.LevelNum = 2;
        run.Play.NextLevel();

        Assert.False(run.Play.IsStageReady);
        Assert.True(run.Play.IsGameState);
        Assert.Equal(2, run.Play.CurrentLevel);
        Assert.Same(old, run.Level);

        // The old level stays while the camera slides out; the new one appears in the frame the camera jumps to the far side.
        float notReady = 0f, previousX = run.CameraX, xBeforeSwap = float.NaN, xAtSwap = float.NaN;
        // The 2 second cap ends the loop if the stage never gets ready.
        while (!run.Play.IsStageReady && notReady < 2f)
        {
            run.Host.Step();
            notReady += run.Host.FrameTime;
            // NaN marks that the swap has not been seen yet, so the camera positions on both sides
            // of it are stored only once.
            if (run.Play.Level != old && float.IsNaN(xAtSwap)) (xBeforeSwap, xAtSwap) = (previousX, run.CameraX);
            previousX = run.CameraX;
        }
        Assert.True(run.Play.IsStageReady);
        // A range, because the last frame before the jump need not land on the full 26.
        Assert.InRange(xBeforeSwap, 20f, 26f);
        Assert.Equal(-26f, xAtSwap);
        Assert.Equal(restX, run.CameraX);
        Assert.True(notReady >= 0.6f, $"ready after {notReady} s");
        Assert.Equal("Level_2", run.Level.Name);
        Assert.False(old.SceneObject.IsAlive);
        Assert.Equal(1, run.LiveLevels);
    }

    [Fact]
    public void AThemeChangeNeverSlidesAndRestartKeepsTheTheme()
    {
        // Level 10 is the last on its theme and 11 the first on the next.
        using var run = new MainSceneFixture(levelNum: 10);
        float restX = run.CameraX;
        SceneObject snow = run.Play.Theme!;

        run.Play.Restart();
        Assert.True(run.Play.IsStageReady);
        Assert.Same(snow, run.Play.Theme);

        Qorn.Game.User.LevelNum = 11;
        run.Play.NextLevel();
        Assert.True(run.Play.IsStageReady);
        Assert.Equal(restX, run.CameraX);
        Assert.Equal("Theme_City", run.Play.Theme!.Name);
        Assert.False(snow.IsAlive);
        string[] names = run.Play.Manager!._levelBundle._levelNames;
        Assert.Equal(names[10 % names.Length], run.Level.Name); // level n plays name (n - 1) mod count
    }

    [Fact]
    public void ARestartDuringASlideStopsItSoOnlyOneLevelLoads()
    {
        using var run = new MainSceneFixture();
        float restX = run.CameraX;
        Qorn.Game.User.LevelNum = 2;
        run.Play.NextLevel();
        run.Host.Step(5);
        Level sliding = run.Level;

        run.Play.Restart(); // still set to slide, so it slides again from the rest position
        run.Host.StepUntil(() => run.Play.IsStageReady);
        Level loaded = run.Level;
        // An extra second gives a slide that was not stopped the time to load a level of its own.
        run.Host.StepSeconds(1f);

        Assert.Same(loaded, run.Level);
        Assert.NotSame(sliding, loaded);
        Assert.True(run.Play.IsStageReady);
        Assert.Equal(restX, run.CameraX);
        Assert.Equal(1, run.LiveLevels);
    }

    [Fact]
    public void ReviveKeepsTheLevelAndEntersPlayAgain()
    {
        using var run = new MainSceneFixture();
        Level level = run.Level;
        run.Play.GameState = GameState.Result;
        run.Play.Revive();
        Assert.Equal(GameState.Gaming, run.Play.GameState);
        Assert.Same(level, run.Level);
        // The count was 1 after the first start, so Revive counts as another play although the
        // level stays the same.
        Assert.Equal(2, Qorn.Game.User.CurrentPlayCount);
    }

    [Fact]
    public void ASecondControllerRemovesItself()
    {
        using var run = new MainSceneFixture();
        GamePlay first = run.Play;
        var second = new SceneObject("Second").AddComponent<GamePlay>();
        Assert.Same(first, GamePlay.Instance);
        // Checked without a step, so the second controller must go as soon as it is added.
        Assert.False(second.SceneObject.IsAlive);
    }

    [Theory]
    [InlineData("CloseSkinScene", false)]
    [InlineData("CloseParkingScene", true)]
    [InlineData("CloseCoinRewardScene", true)]
    public void ClosingASideSceneShowsTheLotAndOnlyRewardsGoOn(string close, bool nextLevel)
    {
        using var run = new MainSceneFixture();
        run.Play.MainRoot!.SceneObject.SetActive(false);
        // The method is looked up by name, so renaming it breaks this test at run time, not at
        // compile time.
        typeof(GamePlay).GetMethod(close)!.Invoke(run.Play, null);
        Assert.True(run.Play.MainRoot.SceneObject.ActiveSelf);
        Assert.Equal(nextLevel, !run.Play.IsStageReady); // the next level slides in
    }
}
