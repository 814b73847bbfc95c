/*
 * Drives the in-game screen inside a headless GameRun: its buttons, the skip offer, the sliding
 * skin button, the score haptic and the progress and result lines. Input goes in through Tap and
 * Click or by calling the screen's own methods, then the host is stepped so that animations, ads
 * and scene changes can move on. Results are read from the screen, the level controller, the
 * stored user and the recorded platform calls. The ad tests prepare files in the data folder
 * through Files before the run begins.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Motion;
using Engine.UI;
using Platform;
using Xunit;

namespace Game.Tests.UI;

public sealed class GameScreenTests
{
    /// <summary>
    /// Builds the action that GameRun receives as its prepare argument. A null argument writes no
    /// file at all, so that case runs on what the game does without one.
    /// </summary>
    private static Action<HeadlessHost> Files(string? ads = null, string? remote = null) => host =>
    {
        if (ads != null) File.WriteAllText(Path.Combine(host.DataFolder, PlatformServices.AdsFile), ads);
        if (remote != null) File.WriteAllText(Path.Combine(host.DataFolder, PlatformServices.AnalyticsRemoteFile), remote);
    };

    private const string NoFill = """{ "units": { "*": { "fill": false } } }""";
    private const string AdsOff = """{ "delaySeconds": 0, "values": { "show_ad": "0" } }""";

    [Fact]
    public void TheButtonsOfPlayCallTheLevelController()
    {
        using var run = new GameRun();
        Text level = run.Screen.LevelText!;
        Assert.Equal("LEVEL 1", level.Value);

        run.Tap(run.Find("GameScreen/SafeArea/RetryButton"));
        Assert.Equal(1, run.Play.ResetCount);
        Assert.True(run.Screen.ResetAnim!.IsInState("Retry"));
        Assert.Contains("continuePage:replay:1", run.Progressions);

        run.Screen.PlayRedoBtnAnim();
        // The animator is stepped once before its state is read, so that the trigger from the call
        // above has been taken up.
        run.Host.Step();
        Assert.True(run.Screen.UndoAnim!.IsInState("Crash"));
        run.Tap(run.Find("GameScreen/SafeArea/UndoButton"));
        Assert.True(run.Screen.UndoAnim.IsInState("Click"));

        run.Tap(run.Find("GameScreen/SafeArea/Pause"));
        Assert.NotNull(PausedScreen.Instance);
    }

    /// <summary>
    /// The first row meets all the conditions and each later row breaks just one: the level is 2,
    /// ads are switched off remotely, or no ad unit fills.
    /// </summary>
    [Theory]
    [InlineData(3, null, null, true)]
    [InlineData(2, null, null, false)]
    [InlineData(3, AdsOff, null, false)]
    [InlineData(3, null, NoFill, false)]
    public void TheSkipOfferShowsFromLevelThreeWhileAdsAreOnAndAVideoIsReady(int level, string? remote, string? ads, bool shown)
    {
        using var run = new GameRun(level, prepare: Files(ads, remote));
        // The ad network preloads its rewarded ads one after the other, 1 to 2.5 s apart.
        run.Host.FrameTime = 0.1f;
        // Ten seconds at 0.1 s a frame make a hundred steps, enough for several preloads, so a
        // hidden button here means no offer rather than a video still loading.
        run.Host.StepSeconds(10f);
        Assert.Equal(shown, run.Screen.SkipButton!.ActiveSelf);
    }

    [Fact]
    public void AWatchedSkipVideoAdvancesTheLevel()
    {
        using var run = new GameRun(3);
        run.Host.FrameTime = 0.1f;
        Assert.True(run.Host.StepUntil(() => run.Screen.SkipButton!.ActiveSelf, 100));
        run.Tap(run.Screen.SkipButton!);
        // The button goes at the tap itself, before the video is on show, so the same offer cannot
        // be tapped twice.
        Assert.False(run.Screen.SkipButton!.ActiveSelf);
        Assert.True(run.Host.StepUntil(() => run.Services.Ads.Showing != null));

        run.Host.StepSeconds(5.5f); // the reward is earned once the countdown has run out
        run.Services.Ads.Showing!.Close();
        Assert.True(run.Host.StepUntil(() => run.Play.CurrentLevel == 4));
        Assert.Equal(4, Qorn.Game.User.LevelNum);
        // The level recorded is 3, the one in which the video was asked for, although play has
        // already moved on to 4.
        Assert.Equal(3, Ads.Instance!.LastRewardVideoLevel);
        Assert.Contains("skip_get:click:3", run.Progressions);
    }

    /// <summary>
    /// Level 3 is in play in all rows. Only the first row skips because of the video. The second
    /// lacks the reward, the third was not served, and the fourth was offered for level 2.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, 4)]
    [InlineData(3, true, false, 3)]
    [InlineData(3, false, false, 3)]
    [InlineData(2, true, true, 3)]
    public void OnlyAServedAndRewardedSkipVideoForTheLevelInPlaySkips(int offeredLevel, bool served, bool rewarded, int levelAfter)
    {
        using var run = new GameRun(3);
        // Calling the handler directly gives the outcome without an ad, so combinations that are
        // hard to stage can be tested.
        run.Screen.OnSkipVideoFinished(offeredLevel, served, rewarded);
        run.Host.Step();
        Assert.Equal(levelAfter, Qorn.Game.User.LevelNum);
        Assert.Equal(levelAfter, run.Play.CurrentLevel);
    }

    [Fact]
    public void TheSkinButtonSlidesOutAndBackFromLevelThreeOnly()
    {
        using var run = new GameRun(3);
        RectTransform skin = run.Screen.SkinButton!;
        // The resting place comes from the layout, so later checks compare with this value and not
        // with a fixed number.
        Vector2 rest = skin.AnchoredPosition;
        Assert.True(skin.SceneObject.ActiveSelf);

        run.Screen.HideSkinButton(true);
        run.Host.StepSeconds(0.1f);
        float midway = skin.AnchoredPosition.X;
        // A tenth of a second into the slide the button must be at least one unit away from both
        // ends, 0 and the resting X. That proves the next call really interrupts a movement.
        Assert.InRange(midway, 1f, rest.X - 1f);
        run.Screen.ShowSkinButton(); // stops the slide out where it stands
        run.Host.StepSeconds(0.3f);
        // Exact equality shows that an interrupted slide ends at the resting place and not at an
        // offset from where it was stopped.
        Assert.Equal(rest, skin.AnchoredPosition);
        Assert.True(skin.SceneObject.ActiveSelf);

        run.Screen.HideSkinButton(true);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(0f, skin.AnchoredPosition.X);
        Assert.False(skin.SceneObject.ActiveSelf);

        Qorn.Game.User.LevelNum = 2;
        // The restart brings level 2 into play before the button is asked for, so the last check
        // covers a level below three.
        run.Play.Restart();
        run.Screen.ShowSkinButton();
        run.Host.StepSeconds(0.3f);
        Assert.False(skin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AfterTheFirstTouchSlidItOffARetrySlidesTheSkinButtonBackWithinReach()
    {
        using var run = new GameRun(3);
        RectTransform skin = run.Screen.SkinButton!;
        Vector2 rest = skin.AnchoredPosition; // where the layout puts it
        run.Host.Step();

        // The vehicle's world position is turned into a pixel, so the click takes the same way
        // through input as a player's first touch.
        run.Host.Click(Gameplay.LevelPlayer.ToPixel(run.Play.Level!.Vehicles[0].Transform.Position));
        run.Host.StepSeconds(0.3f);
        Assert.False(skin.SceneObject.ActiveSelf);

        run.Tap(run.Find("GameScreen/SafeArea/RetryButton"));
        // The button is active straight after the tap, but it reaches its resting place only when
        // the slide has run.
        Assert.True(skin.SceneObject.ActiveSelf);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(rest, skin.AnchoredPosition);
        Rect onScreen = skin.ScreenRect();
        // Only the left and right edges are checked, because the slide moves the button along X.
        Assert.True(onScreen.X >= 0f && onScreen.Max.X <= run.Host.Runtime.ScreenSize.X, $"the button lies at {onScreen}");
        run.Tap(skin.SceneObject);
        Assert.True(run.Host.StepUntil(() => Scenes.Find("Skin") != null, 5), "the shop did not open");
    }

    [Fact]
    public void TheScoreHapticGivesOnePulsePerGuardAndNoneWhileHidden()
    {
        using var run = new GameRun();
        // Haptic pulses are counted from the platform calls the run has recorded, so the count is
        // a running total and must stay at 1 to the end.
        int Pulses() => run.Services.Android.Calls.Count(c => c.Method == "SetVibrator");
        run.Screen.OnScoreChanged();
        run.Screen.OnScoreChanged();
        Assert.Equal(1, Pulses());

        run.Host.StepSeconds(0.5f);
        // Time has passed since the first pulse and the screen is now hidden, so this change of
        // score arrives under other conditions than the pair above and must still add nothing.
        run.Screen.SceneObject.SetActive(false);
        run.Screen.OnScoreChanged();
        Assert.Equal(1, Pulses());
    }

    /// <summary>
    /// Progress is held between 0 and 1 and then mapped onto the range: 0.5 gives 0.1 + 0.5 × 0.8 =
    /// 0.5, while -1 stops at 0.1 and 2 stops at 0.9.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.1f)]
    [InlineData(0f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.9f)]
    [InlineData(2f, 0.9f)]
    public void TheProgressBarFillsInsideItsRange(float progress, float fill)
    {
        using var run = new GameRun();
        ProgressUI strip = run.Screen.Progress!;
        strip.ProgressBarRange = new Vector2(0.1f, 0.9f);
        strip.SetProgresss(progress);
        Assert.Equal(fill, strip.ProgressBar!.FillAmount, 5);
    }

    /// <summary>
    /// The percentage is cut, not rounded: 0.999 is 99.9 percent and shows as 99, so a level that
    /// is not cleared does not read as 100.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, "Level 2 cleared!")]
    [InlineData(false, 0.999f, "99% completed")]
    [InlineData(false, 0f, "0% completed")]
    public void TheResultLineShowsTheClearedLevelOrTheTruncatedPercentage(bool succ, float progress, string line)
    {
        using var run = new GameRun(2);
        // The strip is put together by hand with just the texts the checks read, so the result
        // does not depend on how a scene is laid out.
        var strip = new SceneObject("Strip").AddComponent<ProgressUI>();
        strip.CleardText = new SceneObject("Cleared", strip.Transform).AddComponent<Text>();
        strip.CompletedText = new SceneObject("Completed", strip.Transform).AddComponent<Text>();
        strip.CurrLevelNum1 = new SceneObject("Curr", strip.Transform).AddComponent<Text>();
        run.Play.Progress = progress;
        strip.RefreshResultUI(succ);
        Text shown = succ ? strip.CleardText : strip.CompletedText;
        Text hidden = succ ? strip.CompletedText : strip.CleardText;
        Assert.Equal(line, shown.Value);
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.Equal("2", strip.CurrLevelNum1.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheScoreLineShowsTheBestScoreOrTheNewRecordBadge(bool newRecord)
    {
        using var run = new GameRun();
        var line = new SceneObject("Line").AddComponent<ResultScoreUI>();
        line.ScoreText = new SceneObject("Score", line.Transform).AddComponent<Text>();
        line.BestScoreText = new SceneObject("Best", line.Transform).AddComponent<Text>();
        line.NewRecord = new SceneObject("Badge", line.Transform);
        Qorn.Game.User.BestScore.Value = 120;
        run.Play.IsNewRecord = newRecord;
        line.Refresh();
        Assert.Equal("0", line.ScoreText.Value);
        // The best score is written in both cases; with a new record its text is filled in but
        // hidden, and the badge shows instead.
        Assert.Equal("Best score: 120", line.BestScoreText.Value);
        Assert.Equal(!newRecord, line.BestScoreText.SceneObject.ActiveSelf);
        Assert.Equal(newRecord, line.NewRecord.ActiveSelf);
    }
}
