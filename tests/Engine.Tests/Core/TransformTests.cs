using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldAndLocalRoundTripUnderNestedRotationAndScale()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(1, 2, 3);
        a.Transform.LocalRotation = MathUtil.FromEuler(10, 70, -30);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = new SceneObject("b", a.Transform);
        b.Transform.LocalPosition = new Vector3(-1, 0.5f, 4);
        b.Transform.LocalRotation = MathUtil.FromEuler(0, -45, 15);
        var c = new SceneObject("c", b.Transform);
        c.Transform.LocalPosition = new Vector3(0.3f, 0, 1);

        var world = new Vector3(5, -2, 7);
        Near(world, c.Transform.TransformPoint(c.Transform.InverseTransformPoint(world)));

        // Setting the world pose and reading it back goes through every parent.
        var rot = MathUtil.FromEuler(20, 200, 5);
        c.Transform.Position = world;
        c.Transform.Rotation = rot;
        Near(world, c.Transform.Position);
        SameRotation(rot, c.Transform.Rotation);

        // The world position equals the parents' transform of the local one.
        Near(b.Transform.TransformPoint(c.Transform.LocalPosition), c.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), c.Transform.LossyScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldOrTheLocalPose(bool keepWorld)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = MathUtil.FromEuler(0, 90, 0);
        var child = new SceneObject("child");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);

        child.Transform.SetParent(parent.Transform, keepWorld);

        if (keepWorld) Near(new Vector3(1, 2, 3), child.Transform.Position);
        else Near(new Vector3(1, 2, 3), child.Transform.LocalPosition);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.DoesNotContain(child, host.Runtime.ActiveScene.Roots);
    }

    [Fact]
    public void AxesFollowTheConventionYUpZForwardXRight()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").Transform;
        t.Rotation = MathUtil.FromEuler(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        Near(Vector3.UnitY, t.Up);
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 1, 0)]
    [InlineData(1, 0, 1, 0, 1, 0)]
    [InlineData(0, -1, 0, 0, 0, 1)]
    [InlineData(-3, 2, -1, 0, 1, 0)]
    public void LookRotationPointsForwardWithUpOnTheUpSide(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = Vector3.Normalize(new Vector3(fx, fy, fz));
        var up = new Vector3(ux, uy, uz);
        Quaternion q = MathUtil.LookRotation(forward, up);
        Near(forward, Vector3.Transform(Vector3.UnitZ, q));
        Vector3 newUp = Vector3.Transform(Vector3.UnitY, q);
        Assert.True(Vector3.Dot(newUp, up) > -1e-4f);
        Assert.True(MathF.Abs(Vector3.Dot(newUp, forward)) < 1e-4f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        Quaternion q = MathUtil.FromEuler(x, y, z);
        SameRotation(q, MathUtil.FromEuler(MathUtil.ToEuler(q)));
    }

    [Fact]
    public void FindWalksChildNamesAndSiblingIndexOrdersChildren()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", root.Transform);
        var deep = new SceneObject("deep", b.Transform);
        Assert.Same(deep.Transform, root.Transform.Find("b/deep"));
        Assert.Null(root.Transform.Find("a/deep"));

        b.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "b", "a" }, root.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(1, a.Transform.SiblingIndex);
    }
}
