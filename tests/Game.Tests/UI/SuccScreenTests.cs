/*
 * Checks the popup shown after a won level: its texts, the parking gauge, and the ways on from it.
 * Win brings a GameRun to the state after a win and returns the new popup, so stored points, best
 * score and current parking must be set before that call. Creating the popup already adds the
 * level's points; the number shown then counts up over the following frames. A gauge below 100
 * leaves the Next button to go on, perhaps after an interstitial, while a full one opens the
 * Parking scene.
 */
using Engine.Content;
using Platform;
using Xunit;

namespace Game.Tests.UI;

public sealed class SuccScreenTests
{
    // Levels 1 to 6 give 34 parking points in the shipped stage table.
    private const int LevelPoints = 34;

    /// <summary>A won level as the success routine leaves it: result layout, level number advanced, popup asked for.</summary>
    private static SuccScreen Win(GameRun run)
    {
        // Only the user's level number moves on here. Play.CurrentLevel stays at the won level
        // until Next is pressed, and the tests use it to tell whether play has gone on.
        Qorn.Game.User.LevelNum = run.Play.CurrentLevel + 1;
        run.Play.GameState = GameState.Result;
        run.Ui.ShowResultUI();
        run.Ui.ShowSuccScreen();
        return SuccScreen.Instance!;
    }

    [Fact]
    public void ThePopupOpensAsItIsCreatedSoItsFirstDrawnFrameNamesTheWonLevel()
    {
        using var run = new GameRun(2);
        Qorn.Game.User.Points.Value = 40;
        Qorn.Game.User.BestScore.Value = 7;
        SuccScreen popup = Win(run); // what the frame that creates it draws, before any first-frame step
        Assert.Equal("Level 2 Passed!", popup.LevelText!.Value);
        Assert.Equal("Best Record: 7", popup.BestScoreText!.Value);
        Assert.False(popup.NewRecord!.ActiveSelf);
        // The store already holds 40 + 34 = 74 while the bar still shows the old 40, because the
        // count-up has not begun.
        Assert.Equal(40 + LevelPoints, Qorn.Game.User.Points.Value);
        Assert.Equal(0.4f, popup.PrkingRewardProgressBar!.FillAmount, 3);
    }

    /// <summary>
    /// 40 + 34 = 74 stays below 100, so it is stored and Next is offered. 66 + 34 = 100 is just
    /// full, and 70 + 34 = 104 shows as 100 with the surplus dropped; both empty the store and hide
    /// Next. With parking 4 there is no gauge, and the stored 40 stays untouched.
    /// </summary>
    [Theory]
    [InlineData(40, 0, true, true, 74, "74")]
    [InlineData(66, 0, true, false, 0, "100")]
    [InlineData(70, 0, true, false, 0, "100")]
    [InlineData(40, 4, false, true, 40, "0")]
    public void TheGaugeAddsTheLevelsPointsAndAFullOneEmptiesTheStore(int stored, int parking, bool gauge, bool next, int storedAfter, string number)
    {
        using var run = new GameRun();
        Qorn.Game.User.Points.Value = stored;
        Qorn.Game.SkinManager.CurrentParking.Value = parking;
        SuccScreen popup = Win(run);
        run.Host.Step();
        Assert.Equal((gauge, next, storedAfter), (popup.Parking!.ActiveSelf, popup.BtnNextLevel!.ActiveSelf, Qorn.Game.User.Points.Value));

        // The number is sampled on each of 40 frames, long enough for the count-up to end.
        var shown = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            shown.Add(int.Parse(popup.PrkingRewardProgress!.Value));
            run.Host.Step();
        }
        Assert.Equal(number, popup.PrkingRewardProgress!.Value);
        // A sequence equal to its own sorted copy has never gone down.
        Assert.Equal(shown.Order(), shown);
        if (gauge) Assert.Equal(int.Parse(number) / 100f, popup.PrkingRewardProgressBar!.FillAmount, 3);
    }

    [Fact]
    public void AFullGaugeLightsUpAndOpensTheParkingRewardAThirdOfASecondLater()
    {
        using var run = new GameRun();
        // 90 + 34 passes 100, so the gauge fills.
        Qorn.Game.User.Points.Value = 90;
        SuccScreen popup = Win(run);
        run.Host.StepSeconds(0.55f); // the count-up has ended
        Assert.Equal("100", popup.PrkingRewardProgress!.Value);
        Assert.True(popup.LightAnim!.SceneObject.ActiveSelf);
        // At 0.8 s the scene must still be absent, and at 0.95 s it must be there, which brackets
        // the delay after the count-up.
        run.Host.StepSeconds(0.25f);
        Assert.Null(Scenes.Find("Parking"));

        run.Host.StepSeconds(0.15f);
        ParkingScreen parking = ScreenRig.Component<ParkingScreen>("Parking");
        Assert.True(parking.SceneObject.ActiveInHierarchy);
        Assert.Equal(ParkingScreen.PreviewPath(1), parking.ParkingSpriteRenderer!.Sprite!.ResourcePath); // it has opened
        Assert.True(popup.IsAlive); // the popup stays under the scene until the next level clears it
        Assert.Equal(1, run.Play.CurrentLevel);
    }

    [Fact]
    public void NextGoesOnAtOnceWhenNoInterstitialMayPlay()
    {
        using var run = new GameRun();
        SuccScreen popup = Win(run);
        run.Host.Step();
        popup.ClickNextLevel();
        // The level changes inside the click call itself, with no frame in between; the popup is
        // checked one frame later.
        Assert.Equal(2, run.Play.CurrentLevel);
        Assert.Null(run.Services.Ads.Showing);
        run.Host.Step();
        Assert.Equal(0, run.LivePopups);
    }

    [Fact]
    public void NextShowsAnAllowedInterstitialAndGoesOnWhenItCloses()
    {
        // The remote values are written in prepare, so the file exists before the game starts.
        // These values allow an interstitial right after level 1 with no interval to wait out.
        using var run = new GameRun(prepare: host => File.WriteAllText(Path.Combine(host.DataFolder, PlatformServices.AnalyticsRemoteFile),
            """{ "delaySeconds": 0, "values": { "in_startlv": "1", "in_interval": "0" } }"""));
        run.Host.FrameTime = 0.1f;
        run.Host.StepSeconds(3f); // the interstitial preloads
        SuccScreen popup = Win(run);
        run.Host.Step();
        // The pacing time is noted before the ad so that the last check can prove that showing it
        // moved the time on.
        DateTime paced = Ads.Instance!.LastInterstitialTime;
        run.Tap(popup.BtnNextLevel!);
        Assert.True(run.Host.StepUntil(() => run.Services.Ads.Showing != null, 30));
        // While the ad is up, play must not have gone on.
        Assert.Equal(1, run.Play.CurrentLevel);

        run.Host.StepSeconds(5.5f);
        run.Services.Ads.Showing!.Close();
        // The close reaches the game some frames later, so the test steps until the level changes.
        Assert.True(run.Host.StepUntil(() => run.Play.CurrentLevel == 2, 30));
        Assert.Contains("ReplayPage:carry:1", run.Progressions);
        Assert.NotEqual(paced, Ads.Instance.LastInterstitialTime);
    }

    [Fact]
    public void AFailedInterstitialStillLeadsOnWithoutTheRecord()
    {
        using var run = new GameRun();
        SuccScreen popup = Win(run);
        run.Host.Step();
        // The callback is called directly with a failed request: play still goes on to level 2,
        // but the progression event of a shown ad is left out.
        popup.OnInterstitialFinished(1, isReqSucc: false);
        Assert.Equal(2, run.Play.CurrentLevel);
        Assert.DoesNotContain("ReplayPage:carry:1", run.Progressions);
    }
}
