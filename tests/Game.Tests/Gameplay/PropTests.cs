/*
 * Runs small scene components alone in a headless host, without loading the game. Each test builds
 * its objects, steps frames and reads back the result. Where motion is measured, the frame time is
 * fixed first, so that a number of frames stands for a known stretch of game time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class PropTests
{
    /// <summary>
    /// The component keeps its default delay, which must end within half a second at normal speed.
    /// At time scale 0 game time stands still and the object lives on.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void AutoDestroyEndsItsObjectAfterItsDelayInGameTime(float timeScale, bool gone)
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Spark");
        obj.AddComponent<AutoDestroy>();
        host.Step();
        Time.TimeScale = timeScale;
        host.StepSeconds(0.5f);
        Assert.Equal(gone, !obj.IsAlive);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void CustomGravityPullsEveryMassAlike(float mass)
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.02f;
        var obj = new SceneObject("Ball");
        RigidBody body = obj.AddComponent<RigidBody>();
        body.Mass = mass;
        obj.AddComponent<SphereCollider>();
        CustomGravity gravity = obj.AddComponent<CustomGravity>();
        gravity.Body = body;
        gravity.gravityScale = 2f;
        // These frames let the body join the simulation; the speed gained by then is subtracted
        // below.
        host.Step(3);
        float before = body.Velocity.Y;
        // Ten frames of 0.02 s at twice 9.81 give a change of -3.924, and up to 3 percent less is
        // accepted. A pull that ignored mass would fail for one of the two masses.
        host.Step(10);
        // 19.62 down for 0.2 s, less the engine's slight damping.
        Assert.InRange(body.Velocity.Y - before, -19.62f * 0.2f, -19.62f * 0.2f * 0.97f);
    }

    /// <summary>
    /// With both ends at X 0 the segment gives no range to measure X against, and the mover lands
    /// on X 0. Otherwise X is held within the segment: 9 becomes 4, while 1 stays.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(9f, 4f, 4f)]
    [InlineData(1f, 4f, 1f)]
    public void ItemMoveStartsWhereItsXPutsItOnTheSegment(float x, float endX, float expectedX)
    {
        using var host = new HeadlessHost();
        var start = new SceneObject("Start");
        start.Transform.Position = new Vector3(0f, 3f, 0f);
        var end = new SceneObject("End");
        end.Transform.Position = new Vector3(endX, 3f, endX == 0f ? 5f : 2f);
        var mover = new SceneObject("Mover");
        mover.Transform.Position = new Vector3(x, 1f, 9f);
        ItemMove move = mover.AddComponent<ItemMove>();
        move.StartPoint = start.Transform;
        move.EndPoint = end.Transform;
        // With movement off, the frame shows only the initial placement.
        move.Move = false;
        host.Step();
        Assert.Equal(expectedX, mover.Transform.Position.X, 4);
        // The start point drops from 3 to the mover's own height.
        Assert.Equal(1f, start.Transform.Position.Y);
    }

    [Fact]
    public void ItemMoveLandsOnEachEndAndTurnsBack()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.1f;
        var start = new SceneObject("Start");
        var end = new SceneObject("End");
        end.Transform.Position = new Vector3(1f, 0f, 0f);
        var mover = new SceneObject("Mover");
        ItemMove move = mover.AddComponent<ItemMove>();
        move.StartPoint = start.Transform;
        move.EndPoint = end.Transform;
        // Each frame covers 0.4 of a segment 1 long, so the third would overshoot to 1.2 and has
        // to be cut back to the end.
        move.Speed = 4f;
        host.Step(4); // 0.4, 0.8, lands on 1, turns back to 0.6
        Assert.False(move.Forward);
        Assert.Equal(0.6f, mover.Transform.Position.X, 4);
    }

    [Fact]
    public void ItemRotateWrapsOnceAfterAFullTurn()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.25f;
        var obj = new SceneObject("Spinner");
        ItemRotate rotate = obj.AddComponent<ItemRotate>();
        // A frame turns 2.5 degrees, so 148 frames make 370, which wraps to 10.
        host.Step(148); // 37 s at 10 degrees a second
        Assert.Equal(10f, rotate.m_value, 2);
        Assert.Equal(10f, obj.Transform.LocalEulerAngles.Y, 1);
    }
}
