/*
 * Checks the start-up sequence: a Launch object in the boot scene waits, loads Main, reports to
 * the Android side when running there, and then destroys itself. Tests that watch this happen
 * create a GameRun with boot: false and step it themselves, after setting what start-up reads,
 * such as the platform kind or the stored sound switch. AppOpenCalls counts the reports from the
 * calls the Android service has recorded.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Platform.Android;
using Xunit;

namespace Game.Tests.UI;

public sealed class StartUpTests
{
    private static int AppOpenCalls(GameRun run) =>
        run.Services.Android.Calls.Count(c => c.Class == AppOpenManager.ClassName && c.Method == "OnGameLoaded");

    [Fact]
    public void BootLoadsMainAfterHalfASecondAndTwoFramesThenReportsOnceAndGoes()
    {
        using var run = new GameRun(boot: false);
        // The report is made only on Android, so the platform is set before the boot scene loads.
        AdsPlatform.Current = AdsPlatform.Kind.Android;
        // Frames of 0.1 s turn the half-second wait into about five steps, few enough to count.
        run.Host.FrameTime = 0.1f;
        Scenes.Load(CarParkPuzzle.GameStartup.BootScene);
        run.Host.Step(); // the boot scene is built at the end of this frame
        Launch launch = Launch.Instance!;
        float start = -1f, loaded = -1f;
        int loadFrame = -1, reportFrame = -1;
        // The loop ends with the first report. If none comes within 20 frames, the -1 marks remain
        // and the checks below fail.
        for (int frame = 0; frame < 20 && reportFrame < 0; frame++)
        {
            run.Host.Step();
            if (start < 0f) start = Time.GameTime; // the routine began in this frame's first-frame step
            if (loadFrame < 0 && Scenes.Find("Main") != null) (loadFrame, loaded) = (frame, Time.GameTime);
            if (AppOpenCalls(run) > 0) reportFrame = frame;
        }

        // The wait resumes in the frame at or after 0.5 s, two more frames pass, and the load lands at that frame's end.
        Assert.InRange(loaded - start, 0.5f + 2 * 0.1f, 0.5f + 4 * 0.1f);
        // Main must be in place for two frames before the report goes out.
        Assert.Equal(loadFrame + 2, reportFrame);
        Assert.Equal(1, AppOpenCalls(run));
        Assert.False(launch.IsAlive);
        Assert.Null(Launch.Instance);
        // Further frames would expose a report that repeats.
        run.Host.Step(5);
        Assert.Equal(1, AppOpenCalls(run));
        Assert.NotNull(UIManager.Instance);
    }

    [Fact]
    public void BootBuildsTheBootSceneAtOnceAndItsWaitStartsInTheFirstFrame()
    {
        using var run = new GameRun(boot: false);
        run.Host.FrameTime = 0.1f;
        // Boot needs no step before its scene can be inspected, unlike Scenes.Load, which builds
        // at the end of a frame.
        CarParkPuzzle.GameStartup.Boot();

        Scene boot = Assert.Single(Scenes.Loaded);
        Assert.Equal(CarParkPuzzle.GameStartup.BootScene, boot.Name);
        Assert.Contains(boot.Roots, r => r.Name == "Splash");
        Assert.NotNull(Launch.Instance);
        run.Host.Step();
        float start = Time.GameTime; // the routine began in this, the first, frame
        while (Scenes.Find("Main") == null && Time.FrameCount < 20) run.Host.Step();
        Assert.InRange(Time.GameTime - start, 0.5f + 2 * 0.1f, 0.5f + 4 * 0.1f);
    }

    [Fact]
    public void OffAndroidStartUpStillLoadsMainAndGoesButMakesNoAndroidCall()
    {
        // This run boots by itself and is never set to Android, so start-up is already over when
        // the checks begin.
        using var run = new GameRun();
        Assert.Null(Launch.Instance);
        Assert.NotNull(UIManager.Instance);
        Assert.Equal(0, AppOpenCalls(run));
    }

    [Fact]
    public void ASecondStartUpObjectDestroysItselfAndTheFirstStays()
    {
        using var run = new GameRun(boot: false);
        Launch first = new SceneObject("Launch").AddComponent<Launch>();
        Launch second = new SceneObject("Launch2").AddComponent<Launch>();
        Assert.Same(first, Launch.Instance);
        // The second object is gone without a single frame step, so the duplicate check runs while
        // the component is being added.
        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void OpenAdMessagesFromTheAndroidSideReachTheStartUpObjectOnTheMainThread()
    {
        using var run = new GameRun(boot: false);
        Launch launch = new SceneObject("Launch").AddComponent<Launch>();
        run.Services.Android.AppOpenManager.SimulateOpenAd(0.2f);
        // The message takes some frames to cross to the main thread, so the test steps until the
        // flag is up, with a limit.
        run.Host.StepUntil(() => launch.IsShowingOpenAds, 30);
        Assert.True(launch.IsShowingOpenAds);
        // 0.3 s outlasts the simulated 0.2 s ad, so the closing message has arrived too.
        run.Host.StepSeconds(0.3f);
        Assert.False(launch.IsShowingOpenAds);
    }

    /// <summary>
    /// Null stands for a switch that was never stored, and it counts as off.
    /// </summary>
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    public void TheStoredSoundSwitchHoldsFromTheFirstFrame(int? stored, float volume)
    {
        using var run = new GameRun(boot: false);
        // 0.5 matches neither expected volume, so the test passes only if start-up sets the volume
        // itself.
        AudioListener.Volume = 0.5f;
        if (stored is { } value) Preferences.SetInt("SoundEnable", value);
        Scenes.Load(CarParkPuzzle.GameStartup.BootScene);
        run.Host.Step();
        Assert.Equal(volume, AudioListener.Volume);
    }
}
