/*
 * Steps a headless host by hand and checks what each frame did, either through a journal of
 * strings that hooks, engine stages and a renderer all append to, or through the values the clock
 * reports. Because every recorder in a test shares one list, the list's order is the order of the
 * calls. Setup also writes to it, so a test clears it just before the step it measures. The time
 * tests instead choose frame times whose sums can be worked out by hand.
 */
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Content;
using Xunit;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void OneFrameRunsEveryStageInItsFixedOrder()
    {
        // Declared before the host so that it is disposed after it, while the host is still using
        // the content.
        using var assets = new AssetFolder();
        assets.Write("Scenes/Next.json", """{ "roots": [ { "name": "fresh" } ] }""");
        using var host = new HeadlessHost(content: assets.Content) { FrameTime = 0.02f };
        var journal = new List<string>();
        var r = new SceneObject("a").AddComponent<Recorder>();
        r.Journal = journal;
        r.SceneObject.SurviveSceneLoads();
        host.Step(); // past its first frame, so that its physics hook runs
        journal.Clear();
        host.Runtime.AddSystem(new StageRecorder(journal));
        host.Runtime.Renderer = new RenderRecorder(journal);
        host.Runtime.GetSystem<SceneLoader>()!.SceneLoaded += _ => journal.Add("scene-loaded");
        Preferences.Of(host.Runtime).BeforeRename = () => journal.Add("preferences-written");
        // The three routines cover three kinds of wait. Both 0.01 s waits here are shorter than
        // the 0.02 s frame, so they are due in the next step.
        r.StartRoutine(r.Forever("next-frame", () => null));
        r.StartRoutine(r.Forever("seconds", () => new WaitForSeconds(0.01f)));
        r.StartRoutine(r.Forever("end-of-frame", () => WaitForEndOfFrame.Instance));
        r.Invoke(nameof(Recorder.Delayed), 0.01f);
        // Starting a routine runs it to its first yield at once, so the three names are already in
        // the journal.
        journal.Clear();

        var doomed = new SceneObject("doomed").AddComponent<Recorder>();
        doomed.Journal = journal;
        doomed.Tag = "d";
        // Drops the created and enabled notes. The object is destroyed before its first frame, so
        // only its disabled and destroyed notes should follow.
        journal.Clear();
        doomed.SceneObject.Destroy();
        // The queued action changes a preference, which gives the write at the end of the same
        // frame something to save.
        host.Runtime.MainThread.Post(() =>
        {
            journal.Add("queued");
            Preferences.SetInt("changed", 1);
        });

        host.Step();

        Assert.Equal(new[]
        {
            "queued", "pointer",
            "r.physics", "world-step",
            "r.frame",
            "next-frame", "seconds", "delayed",
            "advance", "r.late",
            "render",
            "end-of-frame",
            "d.disabled", "d.destroyed",
            "preferences-written", "end-frame",
        }, journal);

        // A scene load takes effect at the frame's end too, before the preferences are written, so its hooks' changes
        // go into that write. (The load flushes what was destroyed itself, so the frame above, without one, shows the
        // end-of-frame work coming after the destroyed objects leave.)
        Scenes.Load("Next");
        Preferences.SetInt("changed", 2);
        journal.Clear();
        host.Step();
        // Only the tail is compared: the surviving recorder and its routines still write their
        // earlier stages in this frame.
        Assert.Equal(["scene-loaded", "preferences-written", "end-frame"], journal.TakeLast(3));
    }

    [Fact]
    public void FirstFrameNeverRunsInsideTheCreatingCallAndAlwaysBeforeTheFirstFrameHook()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.Journal = journal;
        host.Step();
        journal.Clear();

        spawner.SpawnOnNextFrame = true;
        host.Step();
        // The child is created and enabled inside AddComponent, hence before "after-spawn", and
        // gets no first, frame or late hook in this step.
        Assert.Equal(new[] { "r.created", "r.enabled", "after-spawn" }, journal);

        host.Step();
        Assert.Equal(new[] { "r.created", "r.enabled", "after-spawn", "r.first", "r.frame", "r.late" }, journal);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = new();
        public bool SpawnOnNextFrame;

        protected internal override void OnFrame()
        {
            if (!SpawnOnNextFrame) return;
            SpawnOnNextFrame = false;
            var child = new SceneObject("child");
            // The journal is set before the component is added, since the created and enabled
            // hooks run inside that call and would otherwise write to the recorder's own list.
            var rec = new Recorder { Journal = Journal };
            child.AddComponent(rec);
            Journal.Add("after-spawn");
        }
    }

    [Fact]
    public void FrameDeltaIsCappedAndTimeScaleOnlySlowsGameTime()
    {
        using var host = new HeadlessHost { FrameTime = 2f };
        host.Step();
        // The 2 s frame is cut to the maximum for game time, while real time keeps all of it.
        Assert.Equal(Clock.MaxFrameDelta, Time.DeltaTime, 5);
        Assert.Equal(2f, Time.RealTime, 5);

        Time.TimeScale = 0f;
        host.FrameTime = 0.1f;
        host.Step();
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        // Game time still holds just the first frame's capped delta, because a scale of zero added
        // nothing.
        Assert.Equal(Clock.MaxFrameDelta, Time.GameTime, 5);
    }

    [Fact]
    public void UnderAnyTimeScaleStepsAndFramesCountTheSameGameTime()
    {
        using var host = new HeadlessHost { FrameTime = 0.01f };
        var counter = new SceneObject("Counter").AddComponent<TimeCounter>();
        host.Step();
        Time.TimeScale = 0.5f;
        counter.ByFrames = counter.BySteps = 0f;
        // 2 s in 0.01 s frames is 200 frames of 0.005 s game time, 1 s in all. Physics steps of
        // 0.02 s then come once in four frames, 50 of them. They arrive whole, so their sum is
        // compared more loosely.
        host.StepSeconds(2f);

        // Steps come at half the rate, each a whole step of game time.
        Assert.Equal(1f, counter.ByFrames, 3);
        Assert.Equal(1f, counter.BySteps, 1);
        Time.TimeScale = 1f;
    }

    private sealed class TimeCounter : Behaviour
    {
        public float ByFrames, BySteps;
        protected internal override void OnFrame() => ByFrames += Time.DeltaTime;
        /// <summary>
        /// Relies on DeltaTime being the physics step's length here; the frame's 0.005 s would sum
        /// to only 0.25 s.
        /// </summary>
        protected internal override void OnPhysicsStep() => BySteps += Time.DeltaTime;
    }

    /// <summary>
    /// With a 0.02 s physics step the lead is the time left over: 0.013, then 0.026 - 0.02 = 0.006,
    /// then 0.019, then 0.032 - 0.02 = 0.012. A 0.047 s frame runs two steps and leaves 0.007.
    /// </summary>
    [Theory]
    [InlineData(0.013f, new[] { 0.013f, 0.006f, 0.019f, 0.012f })]
    [InlineData(0.047f, new[] { 0.007f, 0.014f, 0.001f })]
    public void AFrameKnowsHowFarItRunsAheadOfThePhysics(float frame, float[] ahead)
    {
        using var host = new HeadlessHost { FrameTime = frame };
        foreach (float expected in ahead)
        {
            host.Step();
            Assert.Equal(expected, Time.SinceFixedStep, 4);
        }
    }
}
