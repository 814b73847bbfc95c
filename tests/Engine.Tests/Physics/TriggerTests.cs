/*
 * Checks when trigger enter and exit callbacks are raised and when they are withheld.
 * PhysicsRecorder logs both kinds, and the tests compare the totals after moving, disabling,
 * destroying or resting a ball inside a trigger box. The rule they pin down is that an exit
 * belongs to a ball that really leaves: ending the overlap by switching something off raises none,
 * yet switching it on again raises a new enter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// What is done once the ball has entered the gate; all but Nothing end the overlap without the
    /// ball moving out.
    /// </summary>
    public enum Midway { Nothing, DisableCollider, DestroyObject, DeactivateObject, SwitchTriggerOff }

    // A ball glides through a trigger gate; something may happen to it while inside.
    [Theory]
    [InlineData(Midway.Nothing, 1, 1)]
    [InlineData(Midway.DisableCollider, 1, 0)]
    [InlineData(Midway.DestroyObject, 1, 0)]
    [InlineData(Midway.DeactivateObject, 1, 0)]
    [InlineData(Midway.SwitchTriggerOff, 1, 0)]
    public void EnterAndExitAreRaisedOnceEachOnBothSides(Midway midway, int enters, int exits)
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        BoxCollider gate = PhysicsScene.Box("gate", new Vector3(0, 0, 0), new Vector3(1, 2, 2), trigger: true);
        var gateLog = gate.SceneObject.AddComponent<PhysicsRecorder>();
        // The ball's front starts at x -2.75 and the gate begins at -0.5. At 5 units per second
        // that takes 0.45 s, about 23 steps, well below the limit of 100 given to StepUntil.
        SphereCollider ball = PhysicsScene.Ball("ball", new Vector3(-3, 0, 0), 0.25f, gravity: false);
        var ballLog = ball.SceneObject.AddComponent<PhysicsRecorder>();
        ball.Body().Velocity = new Vector3(5, 0, 0);

        host.StepUntil(() => ballLog.Entered.Count > 0, 100);
        switch (midway)
        {
            case Midway.DisableCollider: ball.Enabled = false; break;
            case Midway.DestroyObject: ball.SceneObject.Destroy(); break;
            case Midway.DeactivateObject: ball.SceneObject.SetActive(false); break;
            // The gate is disabled as well, since as an enabled solid it would collide with the
            // ball inside it and break the check for no collisions.
            case Midway.SwitchTriggerOff: gate.IsTrigger = false; gate.Enabled = false; break;
        }
        // Another 2 s carry an untouched ball about 10 units, far past the gate's other face, so a
        // missing exit cannot be blamed on too short a run.
        host.Step(100);

        // The logs are plain lists held by the test, so they can still be read after the ball's
        // object was destroyed.
        Assert.Equal(enters, ballLog.Entered.Count);
        Assert.Equal(enters, gateLog.Entered.Count);
        Assert.Equal(exits, ballLog.Exited.Count);
        Assert.Equal(exits, gateLog.Exited.Count);
        Assert.Same(gate, ballLog.Entered[0]);
        Assert.Same(ball, gateLog.Entered[0]);
        Assert.Empty(ballLog.Collisions);
    }

    [Fact]
    public void ReenablingInsideATriggerEntersAgain()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        BoxCollider zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        // Without gravity the ball stays at the zone's centre, so only the change of Enabled can
        // cause callbacks.
        SphereCollider ball = PhysicsScene.Ball("ball", Vector3.Zero, gravity: false);
        var log = ball.SceneObject.AddComponent<PhysicsRecorder>();
        host.Step(3);
        ball.Enabled = false;
        host.Step(3);
        ball.Enabled = true;
        host.Step(3);
        Assert.Equal(2, log.Entered.Count);
        Assert.Empty(log.Exited);
    }

    [Fact]
    public void ABodyAsleepInsideATriggerRaisesNoExit()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // The bay spans y 0 to 1 and the ball rests at y 0.5, so it lies wholly inside for the
        // whole run.
        PhysicsScene.Box("bay", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true);
        SphereCollider ball = PhysicsScene.Ball("ball", new Vector3(0, 0.5f, 0));
        var log = ball.SceneObject.AddComponent<PhysicsRecorder>();
        host.StepSeconds(4f);
        // Checked first because the missing exit says something about sleeping bodies only if the
        // ball did fall asleep.
        Assert.True(ball.Body().IsSleeping);
        Assert.Single(log.Entered);
        Assert.Empty(log.Exited);
    }

    [Fact]
    public void ATriggerDoesNotBlockAndTheMatrixSilencesIgnoredLayers()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        var physics = host.Runtime.GetSystem<PhysicsWorld>()!;
        // Turns off the pair of the ball's layer 3 and the upper box's layer 4; the floor keeps
        // layer 0 and is still reported.
        physics.SetLayerCollision(3, 4, false);
        PhysicsScene.Box("ignored", new Vector3(0, -2, 0), new Vector3(4, 1, 4), trigger: true, layer: 4);
        PhysicsScene.Box("floor", new Vector3(0, -6, 0), new Vector3(4, 1, 4), trigger: true);
        SphereCollider ball = PhysicsScene.Ball("ball", Vector3.Zero, layer: 3);
        var log = ball.SceneObject.AddComponent<PhysicsRecorder>();
        host.StepSeconds(2f);
        Assert.Equal(["floor"], log.Entered.Select(c => c.Name));
        // The floor's underside is at y -6.5, so with radius 0.5 a centre below -7 means the ball
        // has passed right through.
        Assert.True(ball.Transform.Position.Y < -7f, "the trigger floor must not hold the ball");
    }
}
