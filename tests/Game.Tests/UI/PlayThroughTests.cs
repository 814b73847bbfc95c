/*
 * Plays from the boot scene through level 1 into level 2 on one GameRun, pressing the real buttons
 * found by their scene paths. The end of level 1 is staged by calling the finishing steps
 * directly, and the next button then has to load level 2, clear the popups and pay out the points.
 */
using Engine.Content;
using Engine.Core;
using Xunit;

namespace Game.Tests.UI;

public sealed class PlayThroughTests
{
    [Fact]
    public void LevelOneFromTheBootSceneToLevelTwoThroughTheButtons()
    {
        using var run = new GameRun();
        Assert.Null(Scenes.Find(CarParkPuzzle.GameStartup.BootScene));
        Assert.Equal("LEVEL 1", run.Screen.LevelText!.Value);
        Assert.False(run.Ui.MainScreen!.SceneObject.ActiveSelf);

        run.Tap(run.Find("GameScreen/SafeArea/Pause"));
        run.Tap(run.Find("Popup/PausedScreen"));
        Assert.Equal(1f, Time.TimeScale);

        // What the level controller does once every car is parked: result layout, level number up, success popup.
        run.Play.GameState = GameState.Result;
        run.Screen.OnGameFinished();
        run.Ui.ShowResultUI();
        // LevelNum moves on before the card opens, yet the card must still name level 1.
        Qorn.Game.User.LevelNum = 2;
        run.Ui.ShowSuccScreen();
        run.Host.StepSeconds(0.6f);
        Assert.Equal("Level 1 Passed!", SuccScreen.Instance!.LevelText!.Value);
        // The same 34 must reach the user's points once the next button is pressed.
        Assert.Equal("34", SuccScreen.Instance.PrkingRewardProgress!.Value);

        run.Tap(run.Find("Popup/SuccScreen/Card/NextButton"));
        Assert.True(run.Host.StepUntil(() => run.Play.IsStageReady, 120));
        Assert.Equal(2, run.Play.CurrentLevel);
        Assert.Equal("Level_2", run.Play.Level!.Name);
        Assert.Equal("LEVEL 2", run.Screen.LevelText.Value);
        Assert.Equal("3", run.Screen.Progress!.NextLevelNum1!.Value);
        Assert.Equal(0, run.LivePopups);
        Assert.True(run.Ui.TouchPad!.SceneObject.ActiveSelf);
        Assert.Equal(34, Qorn.Game.User.Points.Value);
    }
}
