/*
 * Covers the title screen with its settings drawer, a SettingMenu built on its own, the pause
 * popup and the safe-area layout. Most tests start a full GameRun, press objects found by their
 * scene path and step frames. The menu and safe-area tests use boot: false and assemble an
 * inactive object first, so that its components are complete when it wakes. Results are read from
 * the scene and from shared state such as Time.TimeScale, AudioListener.Volume and Preferences.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Motion;
using Engine.UI;
using Xunit;

namespace Game.Tests.UI;

public sealed class TitleAndPauseTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it. The step gives the title its first
    /// frame before a test presses anything.
    /// </summary>
    private static GameRun OnTitle()
    {
        var run = new GameRun();
        run.Ui.ShowHallUI();
        run.Host.Step();
        return run;
    }

    private static SceneObject Panel(GameRun run) => run.Find("MainScreen/Setting/Panel");

    [Fact]
    public void TheDrawerTakesOnePressPerClipAndOpensThenCloses()
    {
        using GameRun run = OnTitle();
        MainScreen title = run.Ui.MainScreen!;
        SceneObject settings = run.Find("MainScreen/Setting/Button");
        run.Tap(settings);
        // This press has to be dropped. If it counted, the drawer would turn round and the wait
        // for a finished "Open" state below would fail.
        title.ClickSetting(); // a second press while the clip runs
        Assert.True(run.Host.StepUntil(() => Panel(run).ActiveSelf && title.SettingAnimator!.IsStateFinished(), 60));
        Assert.True(title.SettingAnimator!.IsInState("Open"));

        run.Tap(settings);
        run.Host.StepSeconds(0.3f);
        Assert.True(title.SettingAnimator.IsInState("Close"));
        Assert.False(Panel(run).ActiveSelf);
        Assert.Equal(GameState.Gaming, run.Play.GameState); // a press on a button does not start play
    }

    [Fact]
    public void HidingTheTitleWhileTheDrawerOpensLeavesItClosedAndIdle()
    {
        using GameRun run = OnTitle();
        MainScreen title = run.Ui.MainScreen!;
        title.ClickSetting();
        run.Host.Step();
        // The title is hidden one frame into the opening clip, so the clip can't finish normally.
        // The drawer has to reset itself, or the later press would be dropped as if the clip were
        // still running.
        run.Ui.ShowGameUI();
        run.Ui.ShowHallUI();
        run.Host.Step();
        Assert.False(Panel(run).ActiveSelf);

        title.ClickSetting();
        run.Host.StepSeconds(0.4f);
        Assert.True(title.SettingAnimator!.IsInState("Open"));
        Assert.True(Panel(run).ActiveSelf);
    }

    [Fact]
    public void TheSettingsMenuIsFreedByItsClipsEndEvent()
    {
        using var run = new GameRun(boot: false);
        var o = new SceneObject("Menu");
        // Kept inactive until the animator states and menu.Anim are set, because waking the
        // components earlier would run them half configured.
        o.SetActive(false);
        var anim = o.AddComponent<Animator>();
        // The event sits at 0.2 s, the very end of the clip, and names its handler as text.
        // Renaming that method without changing the string would leave the menu blocked after its
        // first press.
        var clip = new AnimationClip { Name = "Open", Length = 0.2f, Events = { new ClipEvent { Time = 0.2f, Function = "OnSettingAnimFinished" } } };
        var close = new AnimationClip { Name = "Close", Length = 0.2f, Events = { new ClipEvent { Time = 0.2f, Function = "OnSettingAnimFinished" } } };
        anim.States.Add(new AnimatorState { Name = "Open", Clip = clip });
        anim.States.Add(new AnimatorState { Name = "Close", Clip = close });
        anim.DefaultState = "Close";
        var menu = o.AddComponent<SettingMenu>();
        menu.Anim = anim;
        o.SetActive(true);
        run.Host.Step();

        menu.ClickSetting();
        // Ignored, because the first press still holds the menu. After 0.3 s the end event has
        // freed it, and the next press plays "Close".
        menu.ClickSetting();
        run.Host.Step();
        Assert.True(anim.IsInState("Open"));
        run.Host.StepSeconds(0.3f);
        menu.ClickSetting();
        run.Host.Step();
        Assert.True(anim.IsInState("Close"));
    }

    [Fact]
    public void APressAnywhereOnTheTitleStartsPlay()
    {
        using GameRun run = OnTitle();
        // Set by hand so that the later Gaming state can only come from the click.
        run.Play.GameState = GameState.Hall;
        run.Host.Click(new Vector2(270f, 480f));
        Assert.Equal(GameState.Gaming, run.Play.GameState);
        Assert.False(run.Ui.MainScreen!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PauseStopsGameTimeFromItsFirstFrameAndATapResumes()
    {
        using var run = new GameRun();
        run.Tap(run.Find("GameScreen/SafeArea/Pause"));
        Assert.Equal(0f, Time.TimeScale);
        float frozen = Time.GameTime;
        // Frames still run for a full second, but scaled time stands still. The popup has to keep
        // reacting to taps while the scale is 0, or play could not resume.
        run.Host.StepSeconds(1f);
        Assert.Equal(frozen, Time.GameTime);

        // The switches sit on the popup and do not close it.
        run.Tap(run.Find("Popup/PausedScreen/Card/Sound/Button"));
        Assert.True(Component.Live(PausedScreen.Instance));

        run.Tap(run.Find("Popup/PausedScreen/Card/Hint"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(PausedScreen.Instance);
    }

    [Fact]
    public void APausePopupGoneBeforeItsFirstFrameNeverStopsTime()
    {
        using var run = new GameRun();
        run.Ui.ShowPausedScreen();
        // Time is stopped in the popup's first frame, not at its creation, so destroying it before
        // any step leaves the scale at 1.
        PausedScreen.Instance!.SceneObject.Destroy();
        run.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheSwitchesInThePausePopupPersistAndDriveTheSound()
    {
        using var run = new GameRun();
        Assert.Equal(0f, AudioListener.Volume); // a fresh profile is silent
        run.Ui.ShowPausedScreen();
        run.Host.Step();
        run.Tap(run.Find("Popup/PausedScreen/Card/Sound/Button"));
        run.Tap(run.Find("Popup/PausedScreen/Card/Vibration/Button"));
        Assert.Equal(1f, AudioListener.Volume);
        // Each fallback is the opposite of the expected value, so a key that was never written
        // fails the check.
        Assert.Equal(1, Preferences.GetInt("SoundEnable", 0));
        Assert.Equal(0, Preferences.GetInt("VibratorEnable", 1));
        Image icon = run.Find("Popup/PausedScreen/Card/Sound/Button/Icon").GetComponent<Image>()!;
        Assert.Equal("UI/icon_sound_on", icon.Sprite!.ToString());
    }

    /// <summary>
    /// Only the first row moves: a notched model with its upper anchor at (1, 1) goes from 0 to
    /// -44. An upper anchor at (0.5, 1) is not top right, and the desktop model has no notch, so
    /// both stay at 0.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,3", 1f, 0f, -44f)]
    [InlineData("iPhone10,3", 0.5f, 0f, 0f)]
    [InlineData("Desktop", 1f, 0f, 0f)]
    public void TheSafeAreaLowersTheTopOfTopRightAnchoredRectsOnNotchedPhones(string model, float anchorX, float top, float expected)
    {
        using var run = new GameRun(boot: false);
        run.Host.Runtime.DeviceModel = model;
        var o = new SceneObject("Area");
        o.SetActive(false);
        var rect = o.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, new Vector2(anchorX, 1f));
        rect.OffsetMax = new Vector2(0f, top);
        o.AddComponent<UIRectLayout>();
        // The layout is applied on activation, with no frame in between, so the device model and
        // the anchors must be set before this.
        o.SetActive(true);
        Assert.Equal(expected, rect.OffsetMax.Y, 3);
    }
}
