using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Physics;
using Xunit;

namespace Engine.Tests.Core;

// Garbage made every frame adds up to collector pauses in play. Allocation counts are deterministic, so a steady frame
// of a scene that uses every per-frame path of the loop is held to none at all.
public sealed class SteadyFrameAllocationTests
{
    private sealed class Busy : Behaviour
    {
        private static readonly WaitForSeconds Pause = new(0.25f);
        public int Ticks;

        protected internal override void OnFirstFrame()
        {
            StartRoutine(EveryFrame());
            StartRoutine(NowAndThen());
            Invoke(nameof(Never), 1000f);
        }

        protected internal override void OnFrame() => Ticks++;

        protected internal override void OnLateFrame() => Ticks++;

        // Swings its kinematic body, so the physics teleports a body every step.
        protected internal override void OnPhysicsStep() => Transform.Position = new Vector3(MathF.Sin(Time.GameTime), 5f, 0f);

        private IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }

        private IEnumerator NowAndThen()
        {
            while (true) yield return Pause;
        }

        private void Never() => Ticks = -1;
    }

    [Fact]
    public void ASteadyFrameOfABusySceneAllocatesNothing()
    {
        using var host = new HeadlessHost();
        BuildScene();
        host.Step(180); // the resting box falls asleep, lists and caches reach their sizes

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void BuildScene()
    {
        // Physics: a box resting on a floor inside a trigger, and a swinging kinematic body.
        PhysicsScene.Box("Floor", Vector3.Zero, new Vector3(20f, 1f, 20f));
        BoxCollider crate = PhysicsScene.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One);
        crate.SceneObject.AddComponent<RigidBody>();
        PhysicsScene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 3f, 3f), trigger: true);
        var swinger = new SceneObject("Swinger");
        swinger.AddComponent<RigidBody>().IsKinematic = true;
        swinger.AddComponent<SphereCollider>();
        swinger.AddComponent<Busy>();

        // A behaviour waiting on an inactive object keeps the first-frame list busy.
        var asleep = new SceneObject("Asleep");
        asleep.AddComponent<Busy>();
        asleep.SetActive(false);

        // Motion: a looping tween and an animator looping a clip on a grandchild, with a transition that never fires.
        var arm = new SceneObject("Arm");
        var hand = new SceneObject("Hand", new SceneObject("Elbow", arm.Transform).Transform);
        Tween.MoveLocalX(hand.Transform, 2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        var wave = new AnimationClip
        {
            Name = "Wave",
            Length = 1f,
            Loop = true,
            Tracks = [new ClipTrack { Path = "Elbow", Property = "rotation", Keys = [new ClipKey { Time = 0f }, new ClipKey { Time = 1f, Vector = new Vector3(0f, 90f, 0f) }] }],
        };
        arm.AddComponent(new Animator
        {
            States = [new AnimatorState { Name = "Wave", Clip = wave }, new AnimatorState { Name = "Rest" }],
            Transitions = [new AnimatorTransition { From = AnimatorTransition.AnyState, To = "Rest", Trigger = "Stop" }],
        });

        // Rendering: a looping emitter whose particles keep dying and being born.
        var smoke = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        smoke.Loop = true;
        smoke.Rate = 30f;
        smoke.Burst = 5;
        smoke.Play();
    }
}
