/*
 * Checks the helpers that act on scene objects: walking and destroying children, setting one world
 * axis, explosions, button tinting, particle effects and clip playback. Each test builds a small
 * hierarchy with Node on a fresh HeadlessHost, calls a helper and reads the components back.
 * Effects that need time, such as deferred destruction, physics and animation, appear only after
 * _host.Step, so the checks before and after a step are deliberately different.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Game.Tests.Framework;

public sealed class SceneHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SceneObject Node(string name, SceneObject? parent = null) => new(name, parent?.Transform);

    /// <summary>
    /// Each parent comes before its children and the last sibling is followed to its leaves first:
    /// R, then B with B2 and B1, then A with A1. The starting object is included, so a lone node
    /// yields one entry.
    /// </summary>
    [Fact]
    public void GetAllChildrenWalksLaterSiblingsFirst()
    {
        SceneObject r = Node("R"), a = Node("A", r), b = Node("B", r);
        Node("A1", a);
        Node("B1", b);
        Node("B2", b);
        Assert.Equal("R B B2 B1 A A1", string.Join(" ", r.Transform.GetAllChildren().Select(t => t.SceneObject.Name)));
        Assert.Equal("R B B2 B1 A A1", string.Join(" ", CUtils.GetAllSceneObjects(r.Transform).Select(o => o.Name)));
        Assert.Single(Node("alone").Transform.GetAllChildren());
    }

    [Fact]
    public void DestroyedChildrenCountUntilTheFrameEndsAndLaterChildrenSurvive()
    {
        SceneObject parent = Node("parent");
        Node("a", parent);
        Node("b", parent);
        parent.Transform.DestroyChildren();
        // Added after the call but before the frame ends: the count is the two doomed children
        // plus this one, and only the children present at the call may go.
        SceneObject late = Node("late", parent);
        Assert.Equal(3, parent.Transform.ChildCount);
        _host.Step();
        Assert.Equal(new[] { late.Transform }, parent.Transform.Children);
    }

    [Fact]
    public void WorldAxisSetterChangesOnlyThatWorldAxisUnderATransformedParent()
    {
        // Offset, rotated and scaled, so that writing the local X instead would also shift the
        // child's world Y and Z.
        SceneObject parent = Node("parent");
        parent.Transform.LocalPosition = new Vector3(3, 1, -2);
        parent.Transform.LocalRotation = MathUtil.FromEuler(0, 40, 10);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        SceneObject child = Node("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        Vector3 before = child.Transform.Position;
        child.Transform.SetWorldX(9f);
        Vector3 after = child.Transform.Position;
        Assert.Equal(9f, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
        Assert.Equal(before.Z, after.Z, 3);
    }

    [Fact]
    public void ExplosionRecordReachesThePhysicsEngineUnchanged()
    {
        RigidBody Body(float x)
        {
            SceneObject o = Node("body");
            o.Transform.Position = new Vector3(x, 0, 0);
            o.AddComponent<BoxCollider>();
            var body = o.AddComponent<RigidBody>();
            body.UseGravity = false;
            return body;
        }
        // The bodies stand 20 apart, each 1 unit from its own explosion centre, so a radius of 5
        // reaches only the intended one and both pushes should match.
        RigidBody viaRecord = Body(1f), direct = Body(21f);
        viaRecord.AddExplosionForce(Vector3.Zero, new ExplosionForce(10, 5, 2));
        direct.AddExplosionForce(10, new Vector3(20, 0, 0), 5, 2, ForceMode.Force);
        _host.Step(4);
        // Without this, two bodies that never moved would pass the comparison below.
        Assert.True(viaRecord.Velocity.Length() > 0f);
        Assert.True(Vector3.Distance(viaRecord.Velocity, direct.Velocity) < 1e-4f);
    }

    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(0f, 2f, 180f, 0f, -2f)]
    public void RotateTurnsCounterClockwise(float x, float y, float degrees, float ex, float ey)
    {
        Vector2 r = new Vector2(x, y).Rotate(degrees);
        Assert.True(Vector2.Distance(new Vector2(ex, ey), r) < 1e-5f);
    }

    /// <summary>
    /// The icon and the label take the 0.5 opacity of the button's own image and keep their red,
    /// green and blue; the image itself stays as it was.
    /// </summary>
    [Fact]
    public void InteractableColorCopiesOnlyTheAlphaOfTheButtonImage()
    {
        SceneObject root = Node("button");
        var own = root.AddComponent<Image>();
        own.Color = new Color(0.2f, 0.3f, 0.4f, 0.5f);
        var button = root.AddComponent<Button>();
        var icon = Node("icon", root).AddComponent<Image>();
        icon.Color = new Color(1f, 0f, 0f, 1f);
        var label = Node("label", root).AddComponent<Text>();
        label.Color = new Color(0f, 1f, 0f, 1f);

        button.SetInteractableColor();

        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), icon.Color);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), label.Color);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.5f), own.Color);

        // A button without an image has no opacity to copy, so its label keeps 1.
        SceneObject bare = Node("bare");
        var bareButton = bare.AddComponent<Button>();
        var bareLabel = Node("label", bare).AddComponent<Text>();
        bareButton.SetInteractableColor();
        Assert.Equal(1f, bareLabel.Color.A);
    }

    [Fact]
    public void ParticleHelpersActOnChildrenAndScaleNestedEffectsTwice()
    {
        SceneObject root = Node("root");
        var own = root.AddComponent<ParticleSystem>();
        // All three effects are stopped and cleared first, so that IsPlaying below can only come
        // from the helper.
        own.Stop(clear: true);
        SceneObject child = Node("child", root);
        var childEffect = child.AddComponent<ParticleSystem>();
        childEffect.Stop(clear: true);
        SceneObject nested = Node("nested", child);
        nested.AddComponent<ParticleSystem>().Stop(clear: true);

        root.Transform.PlayParticle();
        // The effect on the root itself is left alone; the helper starts those below it, at any
        // depth shown here.
        Assert.False(own.IsPlaying);
        Assert.True(childEffect.IsPlaying);
        Assert.True(nested.GetComponent<ParticleSystem>()!.IsPlaying);
        root.Transform.StopParticle();
        Assert.False(childEffect.IsPlaying);

        root.Transform.ScaleParticle(2f);
        Assert.Equal(new Vector3(2f), root.Transform.LocalScale);
        // The root contributes 2 and the two levels below it another 4 between them, so the
        // scaling compounds down the hierarchy: 2 * 4 = 8.
        Assert.Equal(new Vector3(8f), nested.Transform.LossyScale);
    }

    /// <summary>
    /// Builds a one-second clip that moves the object along X from 0 to the given distance, so the
    /// position tells which clip is playing and how far it has come.
    /// </summary>
    private static AnimationClip Slide(string name, float toX) => new()
    {
        Name = name,
        Length = 1f,
        Tracks = { new ClipTrack { Property = "position", Keys = { new ClipKey { Time = 0f, Vector = Vector3.Zero }, new ClipKey { Time = 1f, Vector = new Vector3(toX, 0, 0) } } } },
    };

    [Fact]
    public void MoveToNormalizedTimeAndPlayFromStartActOnTheDefaultClipWhateverPlayedLast()
    {
        SceneObject o = Node("anim");
        var player = o.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.Clips.Add(Slide("Right", 10f)); // the default clip: the first
        player.Clips.Add(Slide("Left", -10f));
        // Plays the other clip first, so that a helper acting on the last clip played would give a
        // negative X.
        player.Play("Left");
        _host.Step(10);

        // Half of the one-second slide to 10 is X = 5. The helper also stops playback, so the five
        // steps that follow must not move the object.
        player.MoveToNormalizedTime(0.5f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 3);
        Assert.False(player.IsPlaying);
        _host.Step(5);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 3);

        player.Play("Left");
        _host.Step(10);
        player.PlayFromStart();
        Assert.True(player.IsPlaying);
        Assert.Equal("Right", player.Clip!.Name);
        Assert.Equal(0f, player.Time);
        _host.Step();
        // One frame into the slide to the right is a small positive X; a negative one would mean
        // the left clip still drives the object.
        Assert.InRange(o.Transform.LocalPosition.X, 0f, 1f);
    }
}
