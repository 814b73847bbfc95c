/*
 * Runs small scenes on a headless host at 0.02 s per frame and checks which collision-began
 * callbacks reach each side of a contact. A test creates the host, builds colliders through
 * PhysicsScene, attaches a PhysicsRecorder to the objects it listens to, steps the host and then
 * reads the recorded lists. The lists are never cleared, so every count is a total since the scene
 * was built.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void ARestingPairBeginsOnceAndAgainAfterSeparation()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        // Centre at y -0.5 and height 1 put the top face at y 0; the ball starts with its
        // underside 0.5 above that.
        BoxCollider ground = PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var groundLog = ground.SceneObject.AddComponent<PhysicsRecorder>();
        SphereCollider ball = PhysicsScene.Ball("ball", new Vector3(0, 1, 0));
        var ballLog = ball.SceneObject.AddComponent<PhysicsRecorder>();

        // 2 s is 100 frames, most of them spent at rest, so a single record shows that a lasting
        // contact is not reported again.
        host.StepSeconds(2f);
        Assert.Single(ballLog.Collisions);
        Assert.Single(groundLog.Collisions);

        // The lift leaves 1.5 of clear air below the ball, which ends the pair; the fall that
        // follows begins a second one.
        ball.Transform.Position = new Vector3(0, 2, 0);
        host.StepSeconds(2f);
        Assert.Equal(2, ballLog.Collisions.Count);
        Assert.Equal(2, groundLog.Collisions.Count);
    }

    [Fact]
    public void ContactPointsLieOnTheSurfacesAndNormalsPushTheReceiverAway()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        BoxCollider ground = PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var groundLog = ground.SceneObject.AddComponent<PhysicsRecorder>();
        // X and Z differ from zero and from each other, so a contact point given in local space or
        // with swapped axes would fail below.
        SphereCollider ball = PhysicsScene.Ball("ball", new Vector3(2, 1, 3));
        var ballLog = ball.SceneObject.AddComponent<PhysicsRecorder>();
        host.StepSeconds(1f);

        Collision onBall = Assert.Single(ballLog.Collisions);
        Assert.Same(ground, onBall.Collider);
        // The ground was built without a body, so only the collider and its object identify the
        // other side.
        Assert.Null(onBall.RigidBody);
        Assert.Same(ground.SceneObject, onBall.SceneObject);
        ContactPoint contact = Assert.Single(onBall.Contacts);
        Assert.Equal(0f, contact.Point.Y, 0.05f);
        Assert.Equal(2f, contact.Point.X, 0.05f);
        Assert.Equal(3f, contact.Point.Z, 0.05f);
        Assert.True(contact.Normal.Y > 0.99f, $"normal {contact.Normal} should push the ball up");

        Collision onGround = Assert.Single(groundLog.Collisions);
        Assert.Same(ball.Body(), onGround.RigidBody);
        // Both sides see the same contact with opposite normals: up for the ball, down for the
        // ground.
        Assert.True(onGround.Contacts[0].Normal.Y < -0.99f);
    }

    [Fact]
    public void ABoxTeleportedAgainstAStaticWallRaisesOneContact()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        // The wall is 0.2 thick around x 3, so its faces lie at 2.9 and 3.1.
        PhysicsScene.Box("wall", new Vector3(3, 0.5f, 0), new Vector3(0.2f, 2, 4));
        var car = new SceneObject("car");
        car.AddComponent<RigidBody>().UseGravity = false;
        // The collider sits on a child while the body and the recorder sit on the car, so the
        // callback has to arrive at the object that holds the body.
        var body = new SceneObject("shell", car.Transform);
        body.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        body.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 2);
        var log = car.AddComponent<PhysicsRecorder>();

        // The drive sets the node's position each frame and never asks the solver.
        for (int i = 0; i < 40; i++)
        {
            // The shell reaches 0.5 ahead of the car, so it touches the wall near x 2.4 and leaves
            // it near x 3.6. That is about a dozen overlapping frames, which must still count as
            // one collision.
            car.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            host.Step();
        }
        Collision crash = Assert.Single(log.Collisions);
        Assert.Equal("wall", crash.SceneObject.Name);
        Assert.InRange(crash.Contacts[0].Point.X, 2.8f, 3.2f);
    }

    [Fact]
    public void HandlersRunInTurnAndSeeWhatTheFirstOneLeft()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        // The surfaces start 1 apart and close at 6 units per second, so they meet after about
        // 0.17 s of the 1 s run.
        SphereCollider a = PhysicsScene.Ball("a", new Vector3(-1, 0, 0), gravity: false);
        SphereCollider b = PhysicsScene.Ball("b", new Vector3(1, 0, 0), gravity: false);
        var logA = a.SceneObject.AddComponent<PhysicsRecorder>();
        var logB = b.SceneObject.AddComponent<PhysicsRecorder>();
        // Whichever side hears first destroys the other, which must then hear nothing.
        logA.OnCollision = c => c.SceneObject.Destroy();
        logB.OnCollision = c => c.SceneObject.Destroy();
        a.Body().Velocity = new Vector3(3, 0, 0);
        b.Body().Velocity = new Vector3(-3, 0, 0);
        host.StepSeconds(1f);
        // The sum is checked because the test does not depend on which side is told first. The
        // recorder stores a collision before it runs the hook, so the first side's record survives
        // the destruction it causes.
        Assert.Equal(1, logA.Collisions.Count + logB.Collisions.Count);
    }

    [Fact]
    public void DisablingAColliderInContactEndsThePairSoItBeginsAgain()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // With radius 0.5 at y 0.5 the ball starts out touching the ground, and that gives the
        // first collision.
        SphereCollider ball = PhysicsScene.Ball("ball", new Vector3(0, 0.5f, 0));
        var log = ball.SceneObject.AddComponent<PhysicsRecorder>();
        RigidBody body = ball.Body();
        body.AllowedMotion = MotionAxes.Linear;
        host.StepSeconds(0.5f);
        ball.Enabled = false;
        // Without its collider nothing would hold the ball up, so it is made kinematic to keep its
        // height; the check on Y below proves that it did not sink.
        body.IsKinematic = true;
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        body.IsKinematic = false;
        ball.Enabled = true;
        host.StepSeconds(0.5f);
        Assert.Equal(2, log.Collisions.Count);
    }
}
