/*
 * Checks that rigid bodies and colliders stay in step with the scene objects carrying them, that
 * bad values are refused, and how layer names map to numbers and masks. Each test creates its host
 * first, because the scene helpers, PhysicsWorld.Current and Layers take no runtime as an
 * argument. Motion needs host steps, while activating or disabling something shows in the world's
 * counts at once.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void SwitchingToKinematicZeroesVelocitiesAndLeavesNoDrift()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        SphereCollider ball = PhysicsScene.Ball("ball", Vector3.Zero, gravity: false);
        RigidBody body = ball.Body();
        body.Velocity = new Vector3(4, 0, 0);
        body.AngularVelocity = new Vector3(0, 3, 0);
        // The ball must really be moving before the switch: 5 steps of 0.02 s at speed 4 carry it
        // up to about 0.4 units.
        host.Step(5);
        body.IsKinematic = true;
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Vector3 parked = ball.Transform.Position;
        // The position must hold both while kinematic and after the switch back, so the old
        // velocity may not return. With gravity on, the ball would fall in the second stretch.
        host.Step(20);
        body.IsKinematic = false;
        host.Step(20);
        Assert.Equal(parked, ball.Transform.Position);
    }

    [Fact]
    public void PosesFlowBothWaysAndChildCollidersMoveWithTheirBody()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        var car = new SceneObject("car");
        car.AddComponent<RigidBody>();
        BoxCollider shell = PhysicsScene.Box("shell", new Vector3(0, 0.5f, 0), Vector3.One, parent: car.Transform);
        // The shell has no body of its own and attaches to the one on its parent.
        Assert.Same(car.GetComponent<RigidBody>(), shell.AttachedRigidBody);

        host.Step(10);
        Assert.True(car.Transform.Position.Y < -0.05f, "gravity must move the node");

        // Now the other way: a position written to the transform must reach the body and its child
        // collider with the next step. The ray comes down at x = 10, where only a moved shell can
        // be hit.
        car.Transform.Position = new Vector3(10, 0, 0);
        host.Step();
        Assert.True(PhysicsWorld.Current.Raycast(new Vector3(10, 20, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(shell, hit.Collider);
        Assert.Equal(10f, car.GetComponent<RigidBody>()!.Position.X, 1e-4f);
    }

    [Fact]
    public void InactiveSubtreesLeaveTheWorldAndComeBack()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        var root = new SceneObject("root");
        PhysicsScene.Box("wall", Vector3.Zero, Vector3.One, parent: root.Transform);
        var car = new SceneObject("car", root.Transform);
        car.AddComponent<RigidBody>();
        PhysicsScene.Box("shell", Vector3.Zero, Vector3.One, parent: car.Transform);
        PhysicsWorld physics = PhysicsWorld.Current;
        // The wall has no body above it, so it counts as a collider only.
        Assert.Equal((1, 2), (physics.BodyCount, physics.ColliderCount));

        root.SetActive(false);
        Assert.Equal((0, 0), (physics.BodyCount, physics.ColliderCount));
        // Wall and shell both sit at the origin, so this ray would hit if either were left in the
        // world.
        Assert.False(physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));

        root.SetActive(true);
        Assert.Equal((1, 2), (physics.BodyCount, physics.ColliderCount));
        Assert.NotNull(car.GetComponentInChildren<BoxCollider>()!.AttachedRigidBody);

        // Without its body the shell loses the attachment but stays in the world as a collider.
        car.GetComponent<RigidBody>()!.Enabled = false;
        Assert.Null(car.GetComponentInChildren<BoxCollider>()!.AttachedRigidBody);
        Assert.Equal(2, physics.ColliderCount);
    }

    [Fact]
    public void BadValuesAreRefused()
    {
        using var host = new HeadlessHost();
        SphereCollider ball = PhysicsScene.Ball("ball", Vector3.Zero);
        // The exception must come from the assignment or call itself, not from a later step. One
        // bad component is enough to refuse a vector.
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Body().Mass = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Body().Velocity = new Vector3(float.NaN, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Body().AddForce(new Vector3(float.PositiveInfinity, 0, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Radius = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(1, float.NaN, 1));
    }

    [Fact]
    public void LayerNamesMapBothWaysInTheirOwnRuntime()
    {
        using var host = new HeadlessHost();
        Layers.Define(9, "TestVehicle");
        Assert.Equal(9, Layers.NameToLayer("TestVehicle"));
        Assert.Equal("TestVehicle", Layers.LayerToName(9));
        // Each layer is one bit: Default is layer 0 and gives 1, layer 9 gives 512, together 513.
        Assert.Equal(1 | 1 << 9, Layers.GetMask("Default", "TestVehicle"));
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        // A mask of -1 would have every bit set and so mean all layers, which is why an unknown
        // name throws here.
        Assert.Throws<ArgumentException>(() => Layers.GetMask("NoSuchLayer"));
        // A name belongs to one layer at a time, and 32 lies past the last bit of an int mask.
        Assert.Throws<ArgumentException>(() => Layers.Define(10, "TestVehicle"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(32, "Beyond"));
        using (new HeadlessHost()) Assert.Equal(-1, Layers.NameToLayer("TestVehicle")); // another runtime has its own names
        host.Step();
        Layers.Define(9, "");
        Assert.Equal(-1, Layers.NameToLayer("TestVehicle"));
    }
}
