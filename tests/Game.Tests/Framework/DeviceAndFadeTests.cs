/*
 * Checks small framework helpers against a headless host: opacity fades, device detection from the
 * model name and screen size, stepping through a linked list, sprite opacity on an object tree and
 * 2D explosion pushes. xUnit builds a new instance per test, so each one gets its own host and
 * disposes it afterwards. The fade and device tests first set the host's frame time, model or
 * screen, then call helpers that take none of these as arguments. The list, sprite and push tests
 * never step the host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Game.Tests.Framework;

public sealed class DeviceAndFadeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Routines are started on a behaviour, so this empty one gives the fade something to run on.
    /// </summary>
    private sealed class Runner : Behaviour { }

    // Frames of 0.07 s never land on the end of a 0.5 s fade; either routine moves the opacity to its target, so
    // fading "out" to 1 raises it.
    [Theory]
    [InlineData(1f, 0f, 0.5f, false)]
    [InlineData(1f, 0f, 0.5f, true)]
    [InlineData(0f, 1f, 0.5f, false)]
    [InlineData(0f, 1f, 0.5f, true)]
    [InlineData(0.3f, 0.9f, 0.5f, false)] // inside 0 to 1, where the group's own clamp hides no overshoot
    [InlineData(0.3f, 0.9f, 0f, true)]
    [InlineData(0.3f, 0.9f, -1f, false)]
    public void FadeMovesLinearlyAndEndsExactlyAtItsTargetWhateverTheFrames(float from, float to, float duration, bool fadeOut)
    {
        SceneObject o = new("group");
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = from;
        var runner = o.AddComponent<Runner>();
        _host.FrameTime = 0.07f;
        Routine fade = runner.StartRoutine(fadeOut ? CUtils.FadeOut(group, to, duration) : CUtils.FadeIn(group, to, duration));
        // Checked before any step: a positive duration leaves the starting opacity in place, while
        // 0 or -1 must reach the target inside StartRoutine itself, which is why those rows expect
        // 0 frames below.
        Assert.Equal(duration > 0f ? from : to, group.Alpha);

        int frames = 0;
        // The cap of 20 keeps a fade that never ends from hanging the run; the IsDone check after
        // the loop then fails instead.
        while (!fade.IsDone && frames < 20)
        {
            _host.Step();
            frames++;
            // Going from 1 to 0 in 0.5 s, frame 1 expects 1 - 0.14 = 0.86 and frame 7 expects
            // 0.02; at frame 8 the elapsed 0.56 s is capped to the full way.
            float expected = fade.IsDone ? to : from + MathF.Min(0.07f * frames / duration, 1f) * (to - from);
            Assert.Equal(expected, group.Alpha, 4);
        }
        Assert.True(fade.IsDone);
        Assert.Equal(to, group.Alpha);
        Assert.Equal(duration > 0f ? 9 : 0, frames); // eight frames to pass 0.5 s, one more to end
    }

    /// <summary>
    /// The leading blank and the capitals in the first two rows must not prevent a match.
    /// </summary>
    [Theory]
    [InlineData(" iPad7,3", true)]
    [InlineData("IPAD", true)]
    [InlineData("iPhone12,1", false)]
    [InlineData("Desktop", false)]
    public void IpadIsTheModelPrefixInAnyCase(string model, bool expected)
    {
        _host.Runtime.DeviceModel = model;
        Assert.Equal(expected, CUtils.IsIpad());
    }

    /// <summary>
    /// Either condition is enough. The first two rows match by model on a 1080 x 1920 screen that
    /// fails for Desktop, and lower-case iphone10,3 shows that this match, unlike the iPad one,
    /// minds case. 720 x 1560 counts in both orientations, while 1080 x 2340 is tall but does not
    /// match.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,3", 1080, 1920, true)]
    [InlineData("iPhone11,8", 1080, 1920, true)]
    [InlineData("iphone10,3", 1080, 1920, false)]
    [InlineData("Desktop", 1125, 2436, true)]
    [InlineData("Desktop", 1560, 720, true)]
    [InlineData("Desktop", 1080, 1920, false)]
    [InlineData("SM-A105", 720, 1560, true)]
    [InlineData("SM-A105", 1560, 720, true)]
    [InlineData("Pixel", 1080, 2340, false)]
    public void NotchedDeviceIsAModelPrefixOrAnExactScreenOnAnyModel(string model, int width, int height, bool expected)
    {
        _host.Runtime.DeviceModel = model;
        _host.Runtime.ScreenSize = new Vector2(width, height);
        Assert.Equal(expected, DeviceUtil.IsIphoneXDevice());
    }

    /// <summary>
    /// A lone node is its own neighbour both ways, so stepping gives no null at either end.
    /// </summary>
    [Fact]
    public void ListSteppingWrapsAround()
    {
        var list = new LinkedList<int>(new[] { 1, 2, 3 });
        Assert.Equal(1, CUtils.Next(list.Last!).Value);
        Assert.Equal(3, CUtils.Previous(list.First!).Value);
        var one = new LinkedList<int>(new[] { 7 });
        Assert.Same(one.First, CUtils.Next(one.First!));
        Assert.Same(one.First, CUtils.Previous(one.First!));
    }

    [Fact]
    public void SpriteOpacityReachesOnlyTheObjectAndItsDirectChildren()
    {
        SceneObject root = new("root");
        var own = root.AddComponent<Engine.Rendering.SpriteRenderer>();
        SceneObject child = new("child", root.Transform);
        var childSprite = child.AddComponent<Engine.Rendering.SpriteRenderer>();
        var grand = new SceneObject("grand", child.Transform).AddComponent<Engine.Rendering.SpriteRenderer>();
        CUtils.SetSpriteOpacityWithChildren(root, 0.25f);
        Assert.Equal(0.25f, own.Color.A);
        Assert.Equal(0.25f, childSprite.Color.A);
        // Never set here, so 1 is the opacity a new renderer starts with; the call stops one level
        // above it.
        Assert.Equal(1f, grand.Color.A);
    }

    /// <summary>
    /// Records each push instead of simulating it, so a test can check both the size and the number
    /// of forces; the mode is dropped.
    /// </summary>
    private sealed class Body2D : IRigidbody2D
    {
        public Vector3 Position { get; init; }
        public List<Vector2> Forces { get; } = new();
        public void AddForce(Vector2 force, ForceMode2D mode) => Forces.Add(force);
    }

    [Theory]
    [InlineData(3f, 0f, 0f, 6f, 0f)]   // inside: half strength, pointing away
    [InlineData(0f, 0f, 0f, 0f, 0f)]   // at the centre: no direction
    [InlineData(20f, 0f, 0f, 0f, 0f)]  // beyond the radius: clamped to nothing
    public void ClampedTwoDimensionalPushFallsOffToTheRadius(float x, float y, float lift, float fx, float fy)
    {
        var body = new Body2D { Position = new Vector3(x, y, 0) };
        body.AddExplosionForce1(12f, Vector2.Zero, 6f, lift, ForceMode2D.Force);
        // The strength is 12 x (1 - distance / 6): at 3 it is 6, and at 20 the factor would be
        // negative and is held at 0. Single also demands exactly one AddForce call, even when the
        // force is zero.
        Assert.True(Vector2.Distance(new Vector2(fx, fy), body.Forces.Single()) < 1e-4f);
    }

    [Fact]
    public void UnclampedTwoDimensionalPushPullsBeyondTheRadiusAndLiftsApart()
    {
        var body = new Body2D { Position = new Vector3(12, 0, 0) };
        body.AddExplosionForce(10f, Vector3.Zero, 6f, 3f);
        // At 12 from the centre the factor is 1 - 12 / 6 = -1, so a strength of 10 gives -10, back
        // towards the centre. The lift comes as a second call and stays positive, so it does not
        // follow that factor.
        Assert.Equal(new Vector2(-10f, 0f), body.Forces[0]);
        Assert.Equal(new Vector2(0f, 5f), body.Forces[1]);
    }
}
