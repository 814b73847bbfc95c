/*
 * Checks that colliders and scene nodes agree on where things are, in both directions. One test
 * changes a transform above or at a collider and uses raycasts to find where the physics has it;
 * the other lets the physics move a body and reads the nodes below it. Both step the host before
 * the change is measured, and both take the PhysicsWorld from its static Current.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class PoseSyncTests
{
    // A 1 m box placed at (2, 0, 0) through a holder under a root, changed after a step; the ray from above finds it
    // where it now is (top face at the expected point) and not where it was.
    public static TheoryData<string, Vector3> Changes => new()
    {
        { "the root moves", new Vector3(7, 0.5f, 0) },
        { "the root turns", new Vector3(0, 0.5f, -2) },
        { "the root scales", new Vector3(6, 1.5f, 0) },
        { "the holder is put under a moved object", new Vector3(2, 0.5f, 10) },
        { "the box moves within its body", new Vector3(2, 0.5f, 3) },
    };

    /// <summary>
    /// Each row names a change and gives the centre of the box's top face after it; the name also
    /// selects the branch in the switch, so the two must match exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void CollidersFollowChangesAboveThemBeforeTheNextStep(string change, Vector3 top)
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        var root = new SceneObject("root");
        var holder = new SceneObject("holder", root.Transform);
        holder.Transform.LocalPosition = new Vector3(2, 0, 0);
        // Only this case needs a body above the box, so that the box moves relative to it. Being
        // kinematic, the body does not fall during the steps.
        if (change == "the box moves within its body") holder.AddComponent<RigidBody>().IsKinematic = true;
        BoxCollider box = PhysicsScene.Box("box", Vector3.Zero, Vector3.One, parent: holder.Transform);
        // Lets the physics take in the starting pose, so that the change below has to replace a
        // pose already in use.
        host.Step();

        switch (change)
        {
            case "the root moves": root.Transform.Position = new Vector3(5, 0, 0); break;
            // A quarter turn about Y carries the holder's offset from (2, 0, 0) to (0, 0, -2).
            case "the root turns": root.Transform.Rotation = MathUtil.FromEuler(0, 90, 0); break;
            // The scale reaches both the offset and the size: 2 becomes 6, and the half height 0.5
            // becomes 1.5.
            case "the root scales": root.Transform.LocalScale = new Vector3(3, 3, 3); break;
            case "the holder is put under a moved object":
                var other = new SceneObject("other");
                other.Transform.Position = new Vector3(0, 0, 10);
                // The local offset of (2, 0, 0) is kept, so the box lands at (2, 0, 10) and does
                // not stay where it was.
                holder.Transform.SetParent(other.Transform, keepWorldPose: false);
                break;
            case "the box moves within its body": box.Transform.LocalPosition = new Vector3(0, 0, 3); break;
        }
        host.Step();

        PhysicsWorld physics = PhysicsWorld.Current;
        // The 0.3 offsets keep the ray off the centre of the face but within its half width of
        // 0.5.
        Assert.True(physics.Raycast(top + new Vector3(0.3f, 10, 0.3f), -Vector3.UnitY, out RaycastHit hit), $"nothing at {top}");
        Assert.Same(box, hit.Collider);
        Assert.Equal(top.Y, hit.Point.Y, 1e-3f);
        // In every row the changed box is clear of x 2, z 0, so a hit here could only come from
        // the old pose.
        Assert.False(physics.Raycast(new Vector3(2, 10, 0), -Vector3.UnitY, out _), "the box is still where it was");
    }

    [Fact]
    public void NodesReadBeforeAStepFollowTheirBodyMovedByThePhysics()
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        var car = new SceneObject("car");
        var body = car.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(5, 0, 0);
        body.AngularVelocity = new Vector3(0, 2, 0);
        BoxCollider shell = PhysicsScene.Box("shell", new Vector3(0, 0, 1), Vector3.One, parent: car.Transform);
        var marker = new SceneObject("marker", shell.Transform);
        marker.Transform.LocalPosition = new Vector3(0, 1, 0);
        // This read matters: a world position remembered from it would be out of date once the
        // physics moves the car.
        Vector3 before = marker.Transform.Position;

        // Ten steps make 0.2 s, in which 2 rad/s turns the car by roughly 0.4 rad, enough for a
        // missing rotation to show.
        host.Step(10);

        Assert.Equal(body.Position, car.Transform.Position);
        // The shell's offset (0, 0, 1) and the marker's (0, 1, 0) add up to (0, 1, 1) in the car's
        // space, which is then turned with the car.
        Vector3 expected = body.Position + Vector3.Transform(new Vector3(0, 1, 1), car.Transform.Rotation);
        Assert.NotEqual(before, marker.Transform.Position);
        Assert.True(Vector3.Distance(expected, marker.Transform.Position) < 1e-4f, $"expected {expected}, got {marker.Transform.Position}");
        Assert.True(PhysicsWorld.Current.Raycast(marker.Transform.Position + new Vector3(0, 10, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(shell, hit.Collider);
    }
}
