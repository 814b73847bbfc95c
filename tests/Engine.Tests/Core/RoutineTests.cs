/*
 * Covers how routines start, wait, nest, stop and fail, by stepping a headless host and reading
 * either a log of frame numbers or the routine's IsDone. Most tests get a host and an owning
 * behaviour from Start and run the Steps iterator on that owner. The expected strings such as
 * "step1@1" therefore say both which step ran and in which frame.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour { }

    /// <summary>
    /// The caller takes over the host and must dispose it.
    /// </summary>
    private static (HeadlessHost host, Host owner) Start()
    {
        var host = new HeadlessHost();
        Host owner = new SceneObject("owner").AddComponent<Host>();
        return (host, owner);
    }

    /// <summary>
    /// Yields the given waits in turn and notes the frame before each. N waits give N + 1 entries,
    /// the last being "end", written when the final wait is over.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        for (int i = 0; i < waits.Length; i++)
        {
            log.Add($"step{i}@{Time.FrameCount}");
            yield return waits[i];
        }
        log.Add($"end@{Time.FrameCount}");
    }

    [Fact]
    public void FirstStepRunsInsideStartAndNullResumesNextFrame()
    {
        var (host, owner) = Start();
        using var _ = host;
        var log = new List<string>();
        Routine r = owner.StartRoutine(Steps(log, null, null));
        // Nothing has been stepped yet, so the frame count is still 0.
        Assert.Equal(new[] { "step0@0" }, log);
        host.Step();
        host.Step();
        Assert.Equal(new[] { "step0@0", "step1@1", "end@2" }, log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void GameSecondsStandStillUnderTimeScaleZeroWhileRealSecondsPass()
    {
        var (host, owner) = Start();
        using var _ = host;
        host.FrameTime = 0.1f;
        Time.TimeScale = 0f;
        var game = owner.StartRoutine(Steps(new List<string>(), new WaitForSeconds(0.25f)));
        var real = owner.StartRoutine(Steps(new List<string>(), new WaitForRealSeconds(0.25f)));
        // Five frames pass 0.5 s of real time, more than the 0.25 s asked for, but no game time at
        // all.
        host.Step(5);
        Assert.False(game.IsDone);
        Assert.True(real.IsDone);

        Time.TimeScale = 1f;
        // Three frames at full scale add 0.3 s of game time, enough for the wait that had not
        // moved until now.
        host.Step(3);
        Assert.True(game.IsDone);
    }

    [Fact]
    public void ParentWaitsForNestedRoutineAndResumesWhenItEnds()
    {
        var (host, owner) = Start();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Parent()
        {
            log.Add("parent-start");
            // Yielding an iterator runs it as a nested routine: its first step happens at once,
            // inside the outer StartRoutine.
            yield return Steps(log, null, null);
            log.Add($"parent-end@{Time.FrameCount}");
        }
        owner.StartRoutine(Parent());
        Assert.Equal(new[] { "parent-start", "step0@0" }, log);
        host.Step(3);
        // The parent resumes in frame 2, the same frame in which the nested routine ends, not one
        // later.
        Assert.Equal(new[] { "parent-start", "step0@0", "step1@1", "end@2", "parent-end@2" }, log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate-parent")]
    public void RoutineStopsWhenItsObjectIsDestroyedOrDeactivated(string how)
    {
        // Built by hand instead of through Start, since the owner needs a parent for the third
        // case.
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var owner = new SceneObject("owner", parent.Transform).AddComponent<Host>();
        var log = new List<string>();
        // Three waits leave the routine unfinished after one frame, so IsDone can only become true
        // by its being stopped.
        Routine r = owner.StartRoutine(Steps(log, null, null, null));
        host.Step();
        switch (how)
        {
            case "destroy": owner.SceneObject.Destroy(); break;
            case "deactivate": owner.SceneObject.SetActive(false); break;
            default: parent.SetActive(false); break;
        }
        // Checked before any further step: the routine counts as done right after the call, even
        // for a destroyed object.
        Assert.True(r.IsDone);
        host.Step(3);
        Assert.Equal(new[] { "step0@0", "step1@1" }, log);
    }

    [Fact]
    public void DisablingTheBehaviourKeepsItsRoutinesRunning()
    {
        var (host, owner) = Start();
        using var _ = host;
        Routine r = owner.StartRoutine(Steps(new List<string>(), null, null));
        // Unlike deactivating the object, this leaves the routine alive to finish both waits.
        owner.Enabled = false;
        host.Step(2);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void FailingStepIsLoggedAndEndsOnlyThatRoutine()
    {
        var (host, owner) = Start();
        using var _ = host;
        var errors = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        host.Runtime.Logged += Listen;
        try
        {
            IEnumerator Faulty()
            {
                // Waits a frame first, so the exception is thrown while the host steps and not
                // inside StartRoutine.
                yield return null;
                throw new InvalidOperationException("boom");
            }
            Routine bad = owner.StartRoutine(Faulty());
            Routine good = owner.StartRoutine(Steps(new List<string>(), null, null));
            host.Step(2);
            Assert.True(bad.IsDone);
            // The healthy routine shares the owner with the failing one and still reaches its end.
            Assert.True(good.IsDone);
            Assert.Contains(errors, e => e.Contains("boom"));
        }
        finally
        {
            host.Runtime.Logged -= Listen;
        }
    }

    [Fact]
    public void DelayedCallRunsByNameAndCancelsByName()
    {
        var (host, _) = Start();
        using var h = host;
        var counter = new SceneObject("counter").AddComponent<Counter>();
        // Two calls to the same method are pending together. The six frames reach the 0.05 s one
        // only, and cancelling by name drops the other.
        counter.Invoke(nameof(Counter.Tick), 0.05f);
        counter.Invoke(nameof(Counter.Tick), 0.5f);
        host.Step(6);
        Assert.Equal(1, counter.Ticks);
        counter.CancelInvoke(nameof(Counter.Tick));
        host.Step(60);
        Assert.Equal(1, counter.Ticks);
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks;
        public void Tick() => Ticks++;
    }
}
