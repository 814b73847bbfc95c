/*
 * Checks the transform hierarchy: local and world poses, reparenting, child lookup and order, and
 * the rotation helpers in MathUtil that poses are built with. World values are compared with the
 * same values worked out by hand or composed from local ones up the parent chain. The largest test
 * reads world values first, applies one named entry of Changes and then demands fresh results, so
 * it guards against stale values after any listed kind of change. Near and SameRotation allow for
 * rounding.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the sign of the dot product is
    /// dropped; near 1 means equal.
    /// </summary>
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
        // Goes down through three nested poses and back up, so an error in either direction or in
        // the order of parents shows.
        Near(world, c.Transform.TransformPoint(c.Transform.InverseTransformPoint(world)));

        // Setting the world pose and reading it back goes through every parent.
        var rot = MathUtil.FromEuler(20, 200, 5);
        c.Transform.Position = world;
        c.Transform.Rotation = rot;
        Near(world, c.Transform.Position);
        SameRotation(rot, c.Transform.Rotation);

        // The world position equals the parents' transform of the local one.
        Near(b.Transform.TransformPoint(c.Transform.LocalPosition), c.Transform.Position);
        // Only the root is scaled, and the two nodes below multiply its 2 by 1.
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

        // Keeping the world pose leaves the child at (1, 2, 3) and rewrites its local position.
        // Keeping the local pose moves it in the world: the parent's quarter turn takes (1, 2, 3)
        // to (3, 2, -1), and its offset makes that (13, 2, -1).
        if (keepWorld) Near(new Vector3(1, 2, 3), child.Transform.Position);
        else Near(new Vector3(1, 2, 3), child.Transform.LocalPosition);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.DoesNotContain(child, host.Runtime.ActiveScene.Roots);
    }

    // Changes made after c's world values were read; each must reach them.
    private static readonly Dictionary<string, Action<Transform, Transform, Transform, Transform>> Changes = new()
    {
        ["the root moves"] = (a, _, _, _) => a.LocalPosition += new Vector3(3, -1, 2),
        ["the root turns"] = (a, _, _, _) => a.Rotate(new Vector3(0, 40, 10)),
        ["the root scales"] = (a, _, _, _) => a.LocalScale = new Vector3(1, 3, 0.5f),
        ["the parent is placed in world space"] = (_, b, _, _) => b.SetPositionAndRotation(new Vector3(-4, 1, 0), MathUtil.FromEuler(30, 0, 0)),
        ["the parent looks elsewhere"] = (_, b, _, _) => b.LookAt(new Vector3(9, 9, 9)),
        ["the node itself moves"] = (_, _, c, _) => c.Translate(new Vector3(0, 2, 0)),
        ["the parent changes, keeping the local pose"] = (_, b, _, other) => b.SetParent(other, keepWorldPose: false),
        ["the parent changes, then the new one moves"] = (_, b, _, other) =>
        {
            // The order matters: the move comes after the switch, so the node must follow a parent
            // it did not have when its values were read.
            b.SetParent(other);
            other.LocalPosition += new Vector3(0, 0, 5);
        },
        ["the parent leaves its parent, then the old one moves"] = (a, b, _, _) =>
        {
            // Here the old parent moves after the link is cut, so its move must no longer reach
            // the node.
            b.SetParent(null);
            a.LocalPosition += new Vector3(7, 0, 0);
        },
    };

    /// <summary>
    /// Cases carry only the key; the test looks up the action itself in Changes.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void WorldValuesReadBeforeAChangeAboveFollowIt(string change)
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").Transform;
        a.LocalPosition = new Vector3(1, 2, 3);
        a.LocalRotation = MathUtil.FromEuler(10, 70, -30);
        a.LocalScale = new Vector3(2, 2, 2);
        var b = new SceneObject("b", a).Transform;
        b.LocalPosition = new Vector3(-1, 0.5f, 4);
        b.LocalRotation = MathUtil.FromEuler(0, -45, 15);
        var c = new SceneObject("c", b).Transform;
        c.LocalPosition = new Vector3(0.3f, 0, 1);
        var other = new SceneObject("other").Transform;
        other.LocalPosition = new Vector3(0, 5, 0);
        other.LocalRotation = MathUtil.FromEuler(0, 90, 0);
        // Reads everything before the change, so that any value kept from this read would be out
        // of date afterwards and make the checks below fail.
        ReadAllWorldValues(a, b, c, other);
        int version = c.PoseVersion;
        ReadAllWorldValues(c);
        // Reading alone must not raise the version, or code comparing versions would see changes
        // that never happened.
        Assert.Equal(version, c.PoseVersion);

        Changes[change](a, b, c, other);

        Assert.NotEqual(version, c.PoseVersion);
        // Starts from the local values and folds in each parent up to the root. System.Numerics
        // multiplies row vectors from the left, so a parent's matrix goes on the right, whereas a
        // parent's quaternion goes on the left. Rotation and scale are gathered separately because
        // uneven scale above a turned child skews the matrix, which then no longer splits cleanly
        // into the two.
        Matrix4x4 composed = c.LocalMatrix;
        Quaternion rotation = c.LocalRotation;
        Vector3 scale = c.LocalScale;
        for (Transform? t = c.Parent; t != null; t = t.Parent)
        {
            composed *= t.LocalMatrix;
            rotation = t.LocalRotation * rotation;
            scale *= t.LocalScale;
        }
        var point = new Vector3(1, -2, 0.5f);
        Near(Vector3.Transform(point, composed), c.TransformPoint(point));
        // The inverse is tested on the composed result, so it is held to the same parent chain as
        // the forward direction.
        Near(point, c.InverseTransformPoint(Vector3.Transform(point, composed)));
        Near(composed.Translation, c.Position);
        SameRotation(rotation, c.Rotation);
        Near(scale, c.LossyScale);
    }

    private static void ReadAllWorldValues(params Transform[] transforms)
    {
        // The discarded tuple is there only to call each getter.
        foreach (Transform t in transforms) _ = (t.LocalToWorld, t.WorldToLocal, t.Position, t.Rotation, t.LossyScale);
    }

    [Fact]
    public void AxesFollowTheConventionYUpZForwardXRight()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").Transform;
        // A quarter turn about Y carries +Z to +X and +X to -Z, which fixes the sign of positive
        // yaw.
        t.Rotation = MathUtil.FromEuler(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        Near(Vector3.UnitY, t.Up);
    }

    /// <summary>
    /// The third case looks straight down, where an up of +Y would be parallel to forward and fix
    /// no roll, so it passes +Z instead.
    /// </summary>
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
        // The resulting up is rarely the given one: it must be square to forward and merely lean
        // to the given side. In the second case forward and up are already perpendicular, so both
        // conditions hold exactly apart from rounding.
        Assert.True(Vector3.Dot(newUp, up) > -1e-4f);
        Assert.True(MathF.Abs(Vector3.Dot(newUp, forward)) < 1e-4f);
    }

    /// <summary>
    /// Rotations are compared, not angles, since several triples mean the same turn: 350 may come
    /// back as -10. At a pitch of 90 the yaw and roll axes line up, so only their combined turn can
    /// be recovered.
    /// </summary>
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
        // The path is followed name by name; "deep" sits under b, so asking for it under a finds
        // nothing instead of searching the tree.
        Assert.Null(root.Transform.Find("a/deep"));

        // Moving b to the front pushes a from index 0 to 1.
        b.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "b", "a" }, root.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(1, a.Transform.SiblingIndex);
    }
}
