/*
 * Checks ray queries against a row of boxes: which colliders are hit, in what order, and with what
 * distance, point and normal. RaycastAll fills the caller's buffer and returns how many entries it
 * wrote, and Raycast must agree with the first of them. No test steps the host, so colliders have
 * to be visible to queries as soon as they are set up.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class RaycastTests
{
    // Along +X: a solid on layer 1 at x=2, a trigger on layer 2 at x=4, a disabled solid at x=6, a solid on layer 1 at x=8.
    [Theory]
    [InlineData(~0, 32, float.PositiveInfinity, "near,trigger,far")]
    [InlineData(1 << 1, 32, float.PositiveInfinity, "near,far")]
    [InlineData(1 << 2, 32, float.PositiveInfinity, "trigger")]
    [InlineData(~0, 2, float.PositiveInfinity, "near,trigger")]
    [InlineData(~0, 32, 5f, "near,trigger")]
    [InlineData(1 << 3, 32, float.PositiveInfinity, "")]
    public void AllHitsAndTheNearestHitHonourMasksTriggersAndDisabledColliders(int mask, int buffer, float maxDistance, string expected)
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        PhysicsScene.Box("near", new Vector3(2, 0, 0), Vector3.One, layer: 1);
        PhysicsScene.Box("trigger", new Vector3(4, 0, 0), Vector3.One, trigger: true, layer: 2);
        PhysicsScene.Box("off", new Vector3(6, 0, 0), Vector3.One, layer: 1).Enabled = false;
        PhysicsScene.Box("far", new Vector3(8, 0, 0), Vector3.One, layer: 1);
        PhysicsWorld physics = PhysicsWorld.Current;

        // A buffer of 2 cuts the three possible hits down to the nearest two.
        var hits = new RaycastHit[buffer];
        // The direction has length 3, yet the limit stays in world units. The front faces lie at
        // 1.5, 3.5 and 7.5, so a limit of 5 excludes the last box; scaled by 3 it would be 15 and
        // let it in.
        int count = physics.RaycastAll(Vector3.Zero, new Vector3(3, 0, 0), hits, maxDistance, mask);
        // Only the first count entries were written, and they must run from near to far.
        Assert.Equal(expected, string.Join(",", hits.Take(count).Select(h => h.Collider.Name)));

        bool any = physics.Raycast(Vector3.Zero, Vector3.UnitX, out RaycastHit nearest, maxDistance, mask);
        Assert.Equal(count > 0, any);
        if (!any) return;
        Assert.Same(hits[0].Collider, nearest.Collider);
        // Boxes are 1 wide, so the face towards the origin is half a unit before the centre: 1.5
        // for the box at 2. As the ray starts at the origin, this is also the distance.
        float face = nearest.Transform.Position.X - 0.5f;
        Assert.Equal(face, nearest.Distance, 1e-3f);
        Assert.Equal(new Vector3(face, 0, 0), nearest.Point);
        Assert.Equal(-1f, nearest.Normal.X, 1e-3f);
    }

    [Fact]
    public void ADegenerateRayHitsNothing()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box("box", new Vector3(2, 0, 0), Vector3.One);
        PhysicsWorld physics = PhysicsWorld.Current;
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(physics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitX, out _));
        // The box is within reach, but an empty buffer has no room for it and the count is 0; a
        // null buffer is an error instead.
        Assert.Equal(0, physics.RaycastAll(Vector3.Zero, Vector3.UnitX, [], 10f));
        Assert.Throws<ArgumentNullException>(() => physics.RaycastAll(Vector3.Zero, Vector3.UnitX, null!));
    }
}
