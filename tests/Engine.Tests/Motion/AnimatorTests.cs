/*
 * Plays clips through an animator and a clip player on a headless host and checks event calls,
 * state changes and sampled poses at known frames. Frames last 0.125 s, which a float holds
 * exactly, so clip times such as 0.5 and 0.875 fall on whole frames. Play, SetTrigger and
 * SetActive are called between steps, and the tests tell apart what takes effect at once from what
 * is seen after a step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Motion;
using Xunit;

namespace Engine.Tests.Motion;

public sealed class AnimatorTests
{
    /// <summary>
    /// Notes each call with its frame number, so a test can check order and timing together. Two of
    /// the methods are private, and clip events must still find them by name.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();

        private void OnHalf() => Calls.Add($"half@{Time.FrameCount}");
        private void OnScore(int points) => Calls.Add($"score {points}@{Time.FrameCount}");
        public void OnAnimFinished(string name) => Calls.Add($"finished {name}@{Time.FrameCount}");
    }

    /// <summary>
    /// Gives the alpha track a colour to write to without anything being drawn.
    /// </summary>
    private sealed class Tint : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    private static AnimationClip Clip(string name, float length, bool loop = false, params ClipEvent[] events) =>
        new() { Name = name, Length = length, Loop = loop, Events = events.ToList() };

    [Fact]
    public void ClipEventsCallMethodsByNameAtTheirTimesWithTheirArguments()
    {
        using var host = new HeadlessHost { FrameTime = 0.125f };
        var coin = new SceneObject("coin");
        var receiver = coin.AddComponent<Receiver>();
        // The events are not listed in time order, yet must fire in it: time 0 in frame 1, 0.5 /
        // 0.125 in frame 4 and 0.875 / 0.125 in frame 7. The function nobody has must not disturb
        // the others.
        AnimationClip fly = Clip("Fly", 0.875f, false,
            new ClipEvent { Time = 0.5f, Function = "OnHalf" },
            new ClipEvent { Time = 0f, Function = "OnScore", Int = 3 },
            new ClipEvent { Time = 0.875f, Function = "OnAnimFinished", String = "Fly" },
            new ClipEvent { Time = 0.25f, Function = "NobodyHasThis" });
        var animator = (Animator)coin.AddComponent(new Animator { States = [new AnimatorState { Name = "Fly", Clip = fly }] });
        // Enabled outside a frame: frame 1 plays the first 1/8 s.

        host.Step(10);

        // Ten steps run past the seven frames of the clip, and still each event is called once, as
        // the clip does not loop.
        Assert.Equal(["score 3@1", "half@4", "finished Fly@7"], receiver.Calls);
        Assert.True(animator.IsStateFinished());
    }

    [Fact]
    public void TriggersAndClipEndsMoveBetweenStatesAsTheTransitionsSay()
    {
        using var host = new HeadlessHost { FrameTime = 0.125f };
        var coin = new SceneObject("coin");
        var animator = coin.AddComponent<Animator>();
        animator.States.AddRange([
            new AnimatorState { Name = "Idle", Clip = Clip("idle", 1f, loop: true) },
            new AnimatorState { Name = "Get", Clip = Clip("get", 0.5f) },
        ]);
        // The first transition needs its trigger and may start from any state. The second has no
        // trigger and is taken when the Get clip ends.
        animator.Transitions.AddRange([
            new AnimatorTransition { From = AnimatorTransition.AnyState, To = "Get", Trigger = "Click" },
            new AnimatorTransition { From = "Get", To = "Idle" },
        ]);
        host.Step(3);
        // Nothing was played by name: the first state in the list is the default.
        Assert.Equal("Idle", animator.CurrentState());

        // A trigger reset before the next step starts no transition.
        animator.SetTrigger("Click");
        animator.ResetTrigger("Click");
        host.Step();
        Assert.Equal("Idle", animator.CurrentState());

        animator.SetTrigger("Click");
        host.Step();
        Assert.Equal("Get", animator.CurrentState());
        // Taking the transition uses up the trigger, so one click does not start Get again and
        // again.
        Assert.False(animator.IsTriggerSet("Click"));
        // Get lasts 0.5 s, which is four frames, and Idle then begins at 0. The two steps further
        // down bring its 1 s clip to 0.25.
        host.Step(4);
        Assert.Equal("Idle", animator.CurrentState());

        host.Step(2);
        animator.Play("Idle");
        Assert.Equal(0.25f, animator.NormalizedTime(), 4); // already playing: goes on
        // With a start time given, even the state already playing jumps to that time.
        animator.Play("Idle", 0, 0.5f);
        Assert.Equal(0.5f, animator.NormalizedTime(), 4);

        animator.Play("Get");
        coin.SetActive(false);
        coin.SetActive(true);
        Assert.Equal("Idle", animator.CurrentState()); // activation starts the default state again
        Assert.Equal(0f, animator.NormalizedTime());
    }

    [Fact]
    public void AStatePlayedWhileInactiveWaitsAndPlaysWhenShownWithoutAWarning()
    {
        using var host = new HeadlessHost { FrameTime = 0.125f };
        var button = new SceneObject("undo");
        var animator = button.AddComponent<Animator>();
        // Height tells how far the clip was applied: 0 at its start, 2 at its end.
        var rise = new ClipTrack { Property = "position", Keys = [new() { Time = 0f, Vector = Vector3.Zero }, new() { Time = 1f, Vector = new Vector3(0, 2, 0) }] };
        animator.States.AddRange([
            new AnimatorState { Name = "Idle", Clip = Clip("idle", 1f, loop: true) },
            new AnimatorState { Name = "Restore", Clip = new AnimationClip { Name = "restore", Tracks = [rise] } },
        ]);
        host.Step();
        button.SetActive(false);

        var warnings = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        // The handler is attached for the two Play calls only, and the finally takes it off even
        // if one of them throws.
        host.Runtime.Logged += Listen;
        try
        {
            animator.Play("Restore", 0, 1f);
            animator.Play("Nowhere");
        }
        finally { host.Runtime.Logged -= Listen; }
        Assert.Contains("Nowhere", Assert.Single(warnings)); // only an unknown state is worth a word
        // Steps do not pose an inactive object, so the height stays 0 although the end of the clip
        // was asked for.
        host.Step(2);
        Assert.Equal(0f, button.Transform.LocalPosition.Y);

        button.SetActive(true);
        // Activation takes up the waiting state and its start time at once; the pose is checked
        // after a step.
        Assert.Equal("Restore", animator.CurrentState());
        Assert.Equal(1f, animator.NormalizedTime(), 4);
        host.Step();
        Assert.Equal(2f, button.Transform.LocalPosition.Y, 4);

        button.SetActive(false);
        button.SetActive(true);
        Assert.Equal("Idle", animator.CurrentState()); // asked for once: the next showing starts from the default
    }

    [Fact]
    public void ClipPlayerPosesPathsAndStopsAtTheEnd()
    {
        using var host = new HeadlessHost { FrameTime = 0.125f };
        var root = new SceneObject("coin");
        var glow = new SceneObject("glow", root.Transform);
        var tint = glow.AddComponent<Tint>();
        var spark = new SceneObject("spark", glow.Transform);
        // Paths lead from the player's object down through child names, and a track without one
        // acts on that object itself. Nothing here has a wobble property, and the other tracks
        // must play regardless.
        var clip = new AnimationClip
        {
            Name = "pop",
            Tracks =
            [
                new ClipTrack { Property = "position", Keys = [new() { Time = 0f, Vector = Vector3.Zero }, new() { Time = 1f, Vector = new Vector3(0, 4, 0) }] },
                new ClipTrack { Path = "glow", Property = "alpha", Keys = [new() { Time = 0f, Value = 1f }, new() { Time = 1f, Value = 0f }] },
                new ClipTrack { Path = "glow/spark", Property = "active", Keys = [new() { Time = 0f, Value = 1f }, new() { Time = 0.5f, Value = 0f }] },
                new ClipTrack { Property = "wobble", Keys = [new() { Time = 0f }] },
            ],
        };
        var player = root.AddComponent(new ClipPlayer { Clips = [clip] }) as ClipPlayer;

        host.Step(2);
        // Two frames are 0.25 s of a 1 s clip: height 4 × 0.25 = 1 and alpha 1 - 0.25 = 0.75. The
        // active track keeps its first key until 0.5 s, where the next two frames arrive.
        Assert.Equal(1f, root.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.75f, tint.Color.A, 4);
        Assert.True(spark.ActiveSelf);
        host.Step(2);
        Assert.False(spark.ActiveSelf);

        player!.Enabled = false;
        host.Step(4);
        // The height is still that of 0.5 s, so the four steps while disabled did not count.
        Assert.Equal(2f, root.Transform.LocalPosition.Y, 4);
        player.Enabled = true; // enabling plays the default clip on from where it was
        // Eight frames are 1 s, more than the 0.5 s that was left, so the player stops and holds
        // the end pose.
        host.Step(8);
        Assert.False(player.IsPlaying);
        Assert.Equal(4f, root.Transform.LocalPosition.Y);

        player.NormalizedTime = 0.25f;
        // Sampling poses the objects although the player has stopped. Going back to 0.25 also
        // switches the spark on again, as its track turns off only at 0.5.
        player.Sample();
        Assert.Equal(1f, root.Transform.LocalPosition.Y, 4);
        Assert.True(spark.ActiveSelf);
    }
}
