/*
 * Checks tweens and sequences: easing, start values, completion, killing, loops, shakes and the
 * two clocks. Tweens are made through the static Tween methods and advance when the headless host
 * steps, so a test makes them after its host and then counts frames. The results are read from
 * plain variables or transforms, and callbacks write to counters or logs that show whether and in
 * which order they ran.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Motion;
using Xunit;

namespace Engine.Tests.Motion;

public sealed class TweenTests
{
    /// <summary>
    /// A fade target that is a component of its own, so its tween has another target than those of
    /// the transform.
    /// </summary>
    private sealed class Tint : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Going from 0 to 10 in 1 s takes 20 frames, so 5 frames are a quarter of the way. OutQuad
    /// then gives 1 - 0.75 * 0.75 = 0.4375, hence 4.375. InBack first swings below its start, hence
    /// the negative value.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0, 0f)]
    [InlineData(Ease.Linear, 5, 2.5f)]
    [InlineData(Ease.Linear, 15, 7.5f)]
    [InlineData(Ease.OutQuad, 5, 4.375f)]
    [InlineData(Ease.OutQuad, 10, 7.5f)]
    [InlineData(Ease.OutQuad, 15, 9.375f)]
    [InlineData(Ease.InBack, 5, -0.6414f)]
    public void FloatTweenFollowsItsEaseAndEndsExactly(Ease ease, int frames, float expected)
    {
        using var host = new HeadlessHost { FrameTime = 0.05f };
        float value = 0f;
        int completions = 0;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(ease).OnComplete(() => completions++);

        host.Step(frames);
        Assert.Equal(expected, value, 3);
        Assert.Equal(0, completions);

        // The tween has at most 20 frames left, so these run past its end. It must stop on 10
        // itself, not close to it, and report completion once.
        host.Step(30);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TweenMadeInsideAFrameFirstAdvancesInTheNext()
    {
        using var host = new HeadlessHost { FrameTime = 0.05f };
        var node = new SceneObject("node");
        host.Step();
        Tweener<float>? tween = null;
        // The tween is made from the hook, which runs inside a frame. The variable is therefore
        // still null until the host has stepped.
        node.AddComponent<Starter>().Start = () => tween = Tween.MoveX(node.Transform, 1f, 1f).SetEase(Ease.Linear);
        host.Step(3); // first frame and made in it; then two advances

        Assert.Equal(0.1f, node.Transform.Position.X, 4);
        Assert.Equal(0.1, tween!.Elapsed, 4);
    }

    private sealed class Starter : Behaviour
    {
        public Action? Start;

        protected internal override void OnFirstFrame() => Start?.Invoke();
    }

    /// <summary>
    /// Five frames of 0.05 s bring the value to 2.5. A plain kill leaves it there without a
    /// callback; a completing one jumps to 10 and runs the callback.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillStopsWhereItIsOrCompletes(bool complete, float expected, int completions)
    {
        using var host = new HeadlessHost { FrameTime = 0.05f };
        float value = 0f;
        int done = 0;
        Tweener<float> tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.Step(5);

        tween.Kill(complete);
        host.Step(30);

        Assert.Equal(expected, value);
        Assert.Equal(completions, done);
        Assert.False(tween.IsActive);
        // A killed tween must also leave the system's count, or dead tweens would pile up.
        Assert.Equal(0, host.Runtime.GetSystem<TweenSystem>()!.ActiveCount);
    }

    [Fact]
    public void ByTargetKillAndSilentCompleteTouchOnlyThatTarget()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var tint = a.AddComponent<Tint>();
        var log = new List<string>();
        // The move belongs to the transform and the fade to the tint, though both sit on the same
        // object. That is why completing by transform leaves the fade running.
        Tween.Move(a.Transform, new Vector3(4, 0, 0), 1f).OnComplete(() => log.Add("a moved"));
        Tween.Fade(tint, 0f, 1f).OnComplete(() => log.Add("a faded"));
        Tween.Move(b.Transform, new Vector3(0, 4, 0), 1f).OnComplete(() => log.Add("b moved"));
        host.Step(10);

        // The result is the number of tweens touched. The position jumps to the end, but "a moved"
        // must not reach the log.
        Assert.Equal(1, Tween.Complete(a.Transform, withCallbacks: false));
        Assert.Equal(new Vector3(4, 0, 0), a.Transform.Position);
        Assert.Equal(1, Tween.Kill(tint));
        float alpha = tint.Color.A;
        host.Step(100);

        Assert.Equal(alpha, tint.Color.A);
        // Strictly between the ends: the fade had begun, and the kill neither finished it nor set
        // it back.
        Assert.True(alpha is > 0f and < 1f);
        Assert.Equal(new Vector3(0, 4, 0), b.Transform.Position);
        Assert.Equal(["b moved"], log);
    }

    [Fact]
    public void SequenceRunsItsItemsInTimelineOrderEvenWithinOneFrame()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("node");
        var log = new List<string>();
        // A tween of no duration, made before the sequence starts. It checks that an item reads
        // its start value when its turn comes, not when it is made.
        Tweener<float> jump = Tween.MoveLocalX(node.Transform, 5f, 0f).OnComplete(() => log.Add("jump"));
        // The timeline: "start" at 0, y done at 0.25, x done and "after x" at 0.5, then the
        // interval to 0.7, where the jump and "end" follow. Join starts y together with x. With
        // frames ending at 0.3, 0.6 and 0.9, each frame crosses several of these, and they must
        // still run in this order.
        Tween.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(Tween.MoveLocalX(node.Transform, 2f, 0.5f).OnComplete(() => log.Add("x done")))
            .Join(Tween.MoveLocalY(node.Transform, 1f, 0.25f).OnComplete(() => log.Add("y done")))
            .AppendCallback(() => log.Add("after x"))
            .AppendInterval(0.2f)
            .Append(jump)
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("sequence done"));

        host.FrameTime = 0.3f; // crosses "y done" in the first frame, then several items per frame
        host.Step(4);

        Assert.Equal(["start", "y done", "x done", "after x", "jump", "end", "sequence done"], log);
        // The tween before it had brought x to 2 by then; at creation x was 0.
        Assert.Equal(2f, jump.StartValue);
        Assert.Equal(new Vector3(5, 1, 0), node.Transform.LocalPosition);
    }

    [Fact]
    public void ShakeMovesAroundAndEndsExactlyAtItsStart()
    {
        using var host = new HeadlessHost();
        // A fixed seed makes the shake the same in each run, so the check on the furthest distance
        // cannot fail by chance.
        EngineRandom.InitState(7);
        var camera = new SceneObject("camera");
        var start = new Vector3(0.3f, 10f, -7f);
        camera.Transform.LocalPosition = start;
        Tween.ShakePosition(camera.Transform, 0.5f, strength: 0.4f, vibrato: 20);

        float furthest = 0f;
        for (int i = 0; i < 29; i++)
        {
            host.Step();
            float away = Vector3.Distance(start, camera.Transform.LocalPosition);
            // Each axis may stray by the strength 0.4, so the distance can reach 0.4 * sqrt(3),
            // about 0.69. The small extra allows for rounding.
            Assert.True(away <= 0.4f * MathF.Sqrt(3f) + 1e-4f);
            furthest = MathF.Max(furthest, away);
        }
        // Without this a shake that never moved would pass the test.
        Assert.True(furthest > 0.1f);
        host.Step(5);
        Assert.Equal(start, camera.Transform.LocalPosition);

        // The second shake is completed midway, which must restore the start just as running to
        // the end does.
        Tween.ShakePosition(camera.Transform, 1f, 2f);
        host.Step(10);
        Assert.NotEqual(start, camera.Transform.LocalPosition);
        Tween.Complete(camera.Transform, withCallbacks: false);
        Assert.Equal(start, camera.Transform.LocalPosition);
    }

    [Fact]
    public void OverlappingAdditiveShakesEndWhereThePositionRests()
    {
        using var host = new HeadlessHost();
        EngineRandom.InitState(3);
        var camera = new SceneObject("camera");
        var rest = new Vector3(0f, 21f, -7.6f);
        camera.Transform.LocalPosition = rest;
        // The second shake starts while the first still displaces the camera. If it took that
        // position as its start, it would end there, so additive shakes must add and take back
        // their own offsets.
        Tween.ShakePosition(camera.Transform, 0.25f, 0.6f, 5).SetAdditive();
        host.Step(5);
        Assert.NotEqual(rest, camera.Transform.LocalPosition);
        Tween.ShakePosition(camera.Transform, 0.25f, 0.6f, 5).SetAdditive();
        host.Step(30);
        // Compared with a tolerance, since adding and removing offsets leaves rounding errors.
        Assert.True(Vector3.Distance(rest, camera.Transform.LocalPosition) < 1e-4f);
    }

    [Fact]
    public void TweensOfDestroyedTargetsAreDroppedWithoutCallbacks()
    {
        using var host = new HeadlessHost();
        var doomed = new SceneObject("doomed");
        var other = new SceneObject("other");
        var log = new List<string>();
        Tween.MoveLocalY(doomed.Transform, 3f, 0.5f).OnComplete(() => log.Add("doomed moved"));
        // The first item loses its target midway. Its callback must not run, but the sequence goes
        // on to the second item and completes.
        Sequence seq = Tween.Sequence()
            .Append(Tween.Scale(doomed.Transform, 2f, 0.2f).OnComplete(() => log.Add("doomed scaled")))
            .Append(Tween.Scale(other.Transform, 2f, 0.2f))
            .OnComplete(() => log.Add("sequence done"));
        // A few frames first, so that both tweens are under way when their target is destroyed.
        host.Step(3);

        doomed.Destroy();
        host.Step(60);

        Assert.Equal(["sequence done"], log);
        Assert.Equal(new Vector3(2f), other.Transform.LocalScale);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void GameTimeStopsWhenPausedWhileRealTimeGoesOn()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        float game = 0f, real = 0f;
        bool called = false;
        Tween.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetRealTime();
        Tween.DelayedCall(0.5f, () => called = true).SetRealTime();
        // A time scale of 0 stops game time, while tweens set to real time still advance by the
        // full frame.
        host.Runtime.Clock.TimeScale = 0f;

        host.Step(5);

        Assert.Equal(0f, game);
        // Five frames of 0.1 s are 0.5 s of real time: half of the tween, and just enough for the
        // delayed call.
        Assert.Equal(0.5f, real, 4);
        Assert.True(called);
    }

    [Fact]
    public void DelayReadsTheStartValueWhenItEndsAndYoyoLoopsComeBack()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        float value = 0f;
        Tweener<float> tween = Tween.To(() => value, v => value = v, 10f, 0.5f)
            .SetEase(Ease.Linear).SetDelay(0.3f).SetLoops(2, LoopType.Yoyo);
        // Two frames reach 0.2 s of the 0.3 s delay, so the value changed next is still picked up.
        // Two more reach 0.4 s and the tween has started.
        host.Step(2);
        value = 4f; // still in the delay: the tween starts from here
        host.Step(2);
        Assert.Equal(4f, tween.StartValue);

        // The two loops go from 4 to 10 and back to 4, ending at 0.3 + 2 * 0.5 = 1.3 s. The 20
        // frames run well past that.
        host.Step(20);
        Assert.Equal(4f, value);
        Assert.True(tween.IsComplete);
    }
}
