/*
 * Exercises the popups over play: the failure popup with its revive offer, the skin reward, and
 * the tutorial overlay. Each is opened through the UI manager, set up with Show or Setup where it
 * needs it, and stepped once before it is checked. Video outcomes come from the rig's Answer, so a
 * test can let them arrive late, fail or lack a reward. Several tests set Time.TimeScale to 0 to
 * tell waits in game time from waits in real time. LevelStarts and the identity of the Level
 * object show whether play went on, restarted or advanced.
 */
using Engine.Core;
using Xunit;

namespace Game.Tests.UI;

public sealed class PopupTests
{
    /// <summary>
    /// IsArrive has to be set before Show, which lays out the popup from it and from canRevive. The
    /// step then gives the popup its first frame, so callers that count frames start one frame in.
    /// </summary>
    private static FailScreen OpenFail(ScreenRig rig, bool canRevive, bool isArrive = false)
    {
        rig.Run.Ui.ShowFailUI();
        FailScreen popup = FailScreen.Instance!;
        popup.IsArrive = isArrive;
        popup.Show(canRevive);
        rig.Host.Step();
        return popup;
    }

    /// <summary>
    /// With a revive on offer the countdown replaces the restart button. Without one the restart
    /// shows at once, and arriving swaps the progress node for the score node.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false, true)]
    [InlineData(false, false, true, false, false, true)]
    [InlineData(false, true, true, false, true, false)]
    public void TheFailurePopupLaysOutTheOffer(bool canRevive, bool isArrive, bool restart, bool countdown, bool score, bool progress)
    {
        using var rig = new ScreenRig();
        FailScreen popup = OpenFail(rig, canRevive, isArrive);
        Assert.Equal(restart, popup.BtnRestart!.ActiveSelf);
        Assert.Equal(countdown, popup.NodeCountdown!.ActiveSelf);
        Assert.Equal(countdown, popup.BtnRevive!.ActiveSelf);
        Assert.Equal(score, popup.NodeScore!.ActiveSelf);
        Assert.Equal(progress, popup.NodeProgress!.ActiveSelf);
        Assert.Equal(isArrive, popup.ArriveUI!.ActiveSelf);
        Assert.False(popup.NetworkFail!.ActiveSelf);
    }

    [Fact]
    public void TheCountDownShowsTheDeclineAfterTwoSecondsAndEndsTheOfferAfterFive()
    {
        using var rig = new ScreenRig();
        // With frames of 0.1 s the step counts below read as tenths of a second.
        rig.Host.FrameTime = 0.1f;
        FailScreen popup = OpenFail(rig, canRevive: true);
        rig.Host.Step(19); // 1.9 s measured, shown a frame later
        Assert.False(popup.BtnNoThanks!.ActiveSelf);
        rig.Host.Step(3);
        Assert.True(popup.BtnNoThanks.ActiveSelf);
        rig.Host.Step(23); // 4.5 s shown
        // With 4.5 of 5 s gone, 0.5 s is left: the text rounds up to 1 and the bar stands at 0.5 /
        // 5 = 0.1.
        Assert.Equal("1", popup.CountdownText!.Value);
        Assert.Equal(0.1f, popup.CountdownProgress!.FillAmount, 2);

        Time.TimeScale = 0f; // game time stands still, and so does the offer
        // Twenty frames are 2 s of real time, far more than the half second left, so the offer can
        // only survive if it counts game time.
        rig.Host.Step(20);
        Assert.True(popup.BtnRevive!.ActiveSelf);
        Time.TimeScale = 1f;
        // Eight frames add 0.8 s, which takes the countdown past its end.
        rig.Host.Step(8);
        Assert.False(popup.BtnRevive.ActiveSelf);
        Assert.True(popup.BtnRestart!.ActiveSelf);
    }

    [Fact]
    public void AWatchedReviveVideoContinuesTheLevelAsItWasAfterARealTimePause()
    {
        using var rig = new ScreenRig(levelNum: 2);
        Level level = rig.Run.Play.Level!;
        FailScreen popup = OpenFail(rig, canRevive: true);
        popup.ClickVideoRevive();
        // Game time stops before the answer arrives, so the popup can close below only if its
        // pause runs on real time.
        Time.TimeScale = 0f;
        rig.Answer(true);
        Assert.Equal(2, Ads.Instance!.LastRewardVideoLevel);
        rig.Host.StepSeconds(0.15f);
        Assert.False(popup.IsAlive);
        Assert.Same(level, rig.Run.Play.Level); // not rebuilt
        Assert.Equal(GameState.Gaming, rig.Run.Play.GameState);
    }

    [Theory]
    [InlineData(true)]  // closed before the reward: a restart
    [InlineData(false)] // the request failed: the network panel, the offer goes on
    public void AReviveVideoWithoutItsRewardRestartsOrShowsTheNetworkPanel(bool isReqSucc)
    {
        using var rig = new ScreenRig(levelNum: 2);
        Level level = rig.Run.Play.Level!;
        FailScreen popup = OpenFail(rig, canRevive: true);
        popup.ClickVideoRevive();
        rig.Answer(isReqSucc, isRewarded: false);
        // The level is recorded for both outcomes, even when the request itself failed.
        Assert.Equal(2, Ads.Instance!.LastRewardVideoLevel);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(isReqSucc, !popup.IsAlive);
        Assert.Equal(!isReqSucc, popup.NetworkFail!.ActiveSelf);
        if (isReqSucc) Assert.NotSame(level, rig.Run.Play.Level);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoAnswerReachingAClosedPopupStillRecordsTheLevelOfThePressAndNothingElse(bool failurePopup)
    {
        using var rig = new ScreenRig(levelNum: 3);
        // Each popup closes by a different method, so the branch keeps its own in a delegate and
        // the steps after it are shared.
        Action close;
        if (failurePopup)
        {
            FailScreen fail = OpenFail(rig, canRevive: true);
            fail.ClickVideoRevive();
            close = () => fail.Restart(false);
        }
        else
        {
            SkinReward skin = rig.Run.Ui.ShowSkinReward();
            skin.Setup(7);
            rig.Host.Step();
            skin.OnClickUse();
            close = skin.OnClickCancel;
        }
        rig.Host.Step(2);
        close();
        // The count is taken after closing, which may start a level by itself. Anything added from
        // here on would come from the late answer.
        int starts = rig.LevelStarts;
        rig.Answer(true);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(3, Ads.Instance!.LastRewardVideoLevel);
        Assert.Equal(starts, rig.LevelStarts);
        // Skin 1 is still in use, so the late reward did not hand out skin 7.
        Assert.Equal(1, rig.Skins.CurrentSkinId.Value);
    }

    [Fact]
    public void DecliningStopsTheCountDownAndRestartsTheLevel()
    {
        using var rig = new ScreenRig();
        rig.Run.Play.Score = 7;
        Level level = rig.Run.Play.Level!;
        FailScreen popup = OpenFail(rig, canRevive: true);
        rig.Host.StepSeconds(2.2f);
        rig.Run.Tap(popup.BtnNoThanks!);
        Assert.False(popup.IsAlive);
        // The score is back to 0 straight after the tap, while the new level object is looked for
        // only after half a second more.
        Assert.Equal(0, rig.Run.Play.Score);
        rig.Host.StepSeconds(0.5f);
        Assert.NotSame(level, rig.Run.Play.Level);
        Assert.Null(FailScreen.Instance);
    }

    [Fact]
    public void TheSkinRewardGrantsTheSkinAfterARealTimePauseAndStartsTheNextLevelOnce()
    {
        using var rig = new ScreenRig(levelNum: 12);
        SkinReward popup = rig.Run.Ui.ShowSkinReward();
        popup.Setup(7);
        rig.Host.Step();
        Assert.Equal("Level 12 Passed!", popup.LevelText!.Value);
        // The picture path pads the id to two digits, so 7 becomes 07; longer ids such as 123 stay
        // as they are.
        Assert.Equal("Skin/PeopleSkinUI/Skin07", popup.Icon!.Sprite!.ResourcePath);
        Assert.False(popup.BtnCancel!.ActiveSelf);
        int starts = rig.LevelStarts;

        popup.OnClickUse();
        // The second press must not ask for another video, which the single request below
        // confirms.
        popup.OnClickUse();
        Time.TimeScale = 0f;
        rig.Answer(true);
        Assert.Single(rig.Requests);
        Assert.Equal(12, Ads.Instance!.LastRewardVideoLevel);
        // The reward does not close the popup in the same call: it is still open here and gone
        // 0.25 s later, even with game time stopped.
        Assert.True(popup.IsAlive);
        rig.Host.StepSeconds(0.25f);
        Assert.False(popup.IsAlive);
        Assert.Equal(7, rig.Skins.CurrentSkinId.Value);
        Assert.Contains(7, rig.Skins.UnlockedSkin.Value);
        Assert.Equal(12, rig.User.LastSkinRewardLevel.Value);
        Assert.Equal(-1, rig.User.SkinRewardToPlayed.Value);
        popup.OnClickCancel(); // closed already
        // One start in total: the grant started the next level, and the cancel on the closed popup
        // added none.
        Assert.Equal(starts + 1, rig.LevelStarts);
    }

    /// <summary>
    /// A video closed early ends the popup, whereas a failed request keeps it open with the network
    /// panel. Neither changes the skin in use.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheSkinRewardWithoutTheRewardClosesOrShowsTheNetworkPanel(bool isReqSucc, bool staysOpen)
    {
        using var rig = new ScreenRig();
        SkinReward popup = rig.Run.Ui.ShowSkinReward();
        popup.Setup(123);
        rig.Host.Step();
        Assert.Equal("Skin/PeopleSkinUI/Skin123", SkinReward.PicturePath(123));
        popup.OnClickUse();
        rig.Answer(isReqSucc, isRewarded: false);
        rig.Host.StepSeconds(0.15f);
        Assert.Equal(staysOpen, popup.IsAlive);
        Assert.Equal(staysOpen, popup.NetworkFail!.ActiveSelf);
        Assert.Equal(1, rig.Skins.CurrentSkinId.Value);
    }

    [Fact]
    public void DecliningTheSkinRewardAfterTwoSecondsStartsTheNextLevelWithoutAVideo()
    {
        using var rig = new ScreenRig();
        SkinReward popup = rig.Run.Ui.ShowSkinReward();
        popup.Setup(3);
        rig.Host.StepSeconds(2.1f);
        int starts = rig.LevelStarts;
        rig.Run.Tap(popup.BtnCancel!);
        Assert.False(popup.IsAlive);
        Assert.Empty(rig.Requests);
        // Declining leaves the same -1 here as a granted reward does, so both ways out clear the
        // value.
        Assert.Equal(-1, rig.User.SkinRewardToPlayed.Value);
        Assert.Equal(starts + 1, rig.LevelStarts);
    }

    [Fact]
    public void TheTutorialHidesItsFingerOnThePressAndTakesItsGuideAlong()
    {
        using var rig = new ScreenRig();
        rig.Run.Ui.ShowGuideScreen();
        GuideScreen overlay = GuideScreen.Instance!;
        rig.Host.Step();
        SceneObject guide = overlay.Guide!;
        // The guide is a root object, not a child of the overlay, so destroying the overlay does
        // not remove it through the hierarchy. The last checks make sure it goes all the same.
        Assert.Null(guide.Transform.Parent);
        SceneObject finger = guide.Transform.Find("Step1/finger")!.SceneObject;
        Assert.True(finger.ActiveSelf);
        Assert.False(guide.Transform.Find("Step2")!.SceneObject.ActiveSelf);

        // The overlay passes the press, the drag and the release to the level: a real route is drawn and driven.
        Vehicle car = rig.Run.Play.Level!.Vehicles[0];
        // The press lands on the first point of the car's route, and each pointer event is
        // followed by a step so that it is handled before the next one.
        rig.Host.PointerDown(Gameplay.LevelPlayer.ToPixel(car.RoutePoints[0]));
        rig.Host.Step();
        Assert.False(finger.ActiveSelf);
        Assert.Same(car, rig.Run.Play.Vehicle);
        rig.Host.PointerMove(Gameplay.LevelPlayer.ToPixel(new System.Numerics.Vector3(0f, 0f, 1f)));
        rig.Host.Step();
        // The route now has its starting point and the one dragged to; the release below is what
        // sets the car moving.
        Assert.Equal(2, car.RoutePoints.Count);
        rig.Host.PointerUp(Gameplay.LevelPlayer.ToPixel(new System.Numerics.Vector3(0f, 0f, 1f)));
        rig.Host.Step();
        Assert.True(car.Moving);
        Assert.Equal(2, rig.Run.Play.m_undoStack.Count);

        overlay.SceneObject.Destroy();
        // Destruction is checked after a step, when both the overlay and its guide must be gone
        // and the static Instance empty.
        rig.Host.Step();
        Assert.False(guide.IsAlive);
        Assert.True(overlay.IsDestroyed);
        Assert.Null(GuideScreen.Instance);
    }
}
