/*
 * Drives particle systems through a headless host and checks what they emit, how particles age and
 * move, and how they are drawn. Time passes only through host.Step, which advances one frame of
 * 0.125 s, so a second is eight steps and expected ages and counts can be worked out by hand. The
 * host is created before the scene objects in each test. Most tests build their system through
 * Add, step once so that the burst is born at age 0, then step on and compare. Lifetimes are often
 * set long so that counts depend on emission alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    // Frame times that are exact in binary keep the frame counts below free of rounding.
    private static HeadlessHost Host() => new() { FrameTime = 0.125f };

    /// <summary>
    /// The object stays inactive while the component is added and setup runs, so the system first
    /// becomes active with its final settings. Nothing is emitted here: callers still have to step
    /// the host before particles appear.
    /// </summary>
    private static ParticleSystem Add(Action<ParticleSystem> setup)
    {
        var obj = new SceneObject("fx");
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        setup(ps);
        obj.SetActive(true);
        return ps;
    }

    [Fact]
    public void ABurstAppearsNextUpdateAndDiesAfterItsLifetime()
    {
        using HeadlessHost host = Host();
        var ps = new SceneObject("fx").AddComponent<ParticleSystem>();
        // Settings made right after adding still shape the first burst.
        ps.Burst = 10;
        ps.Rate = 0f;
        ps.Lifetime = 0.5f;
        ps.Duration = 0.75f;
        Assert.True(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);

        // The step that creates the burst does not age it: after this one the particles are at 0,
        // and three more bring them to 3 * 0.125 = 0.375.
        host.Step();
        Assert.Equal(10, ps.ParticleCount);
        host.Step(3); // ages 0.375
        Assert.Equal(10, ps.ParticleCount);
        Assert.All(ps.Particles, p => Assert.Equal(0.375f, p.Age));
        // An age equal to the lifetime already counts as dead, so the fourth ageing step removes
        // the burst.
        host.Step(); // 0.5: the whole burst dies
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying, "still inside its duration");
        // These steps carry the system past its 0.75 s duration. With emission over and no
        // particle alive, IsPlaying turns false.
        host.Step(2);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void RateEmitsForTheDurationAndLoopingBurstsEachCycle()
    {
        using HeadlessHost host = Host();
        // Eight particles a second for one second gives 8. The lifetime of 100 s keeps deaths out
        // of the count.
        ParticleSystem steady = Add(p => { p.Rate = 8f; p.Duration = 1f; p.Lifetime = 100f; });
        ParticleSystem looping = Add(p => { p.Rate = 0f; p.Burst = 3; p.Loop = true; p.Duration = 0.5f; p.Lifetime = 100f; });

        host.Step(8);
        Assert.Equal(8, steady.ParticleCount);
        Assert.False(steady.IsEmitting);
        Assert.True(steady.IsPlaying, "particles still alive");
        Assert.Equal(3 * 3, looping.ParticleCount); // at 0, 0.5 and 1.0 s

        // Two seconds have now passed. The loop has added bursts at 1.5 and 2.0 s, making five,
        // while the steady system gained nothing because its single duration is over.
        host.Step(8);
        Assert.Equal(8, steady.ParticleCount);
        Assert.Equal(3 * 5, looping.ParticleCount);

        // Stop ends playing at once even though 15 particles are still alive. The four steps after
        // it cover 0.5 s, a full cycle, and bring no new burst; only Clear removes the particles.
        looping.Stop();
        Assert.False(looping.IsPlaying);
        host.Step(4);
        Assert.Equal(15, looping.ParticleCount);
        looping.Clear();
        Assert.Equal(0, looping.ParticleCount);
        looping.Play();
        Assert.Equal(3, looping.ParticleCount); // a direct Play bursts at once
    }

    [Fact]
    public void MaxParticlesCapsEmissionAndDisabledSystemsDoNotAdvance()
    {
        using HeadlessHost host = Host();
        // The burst asks for 50 but only 20 fit under the cap, and the surplus is not emitted.
        ParticleSystem ps = Add(p => { p.Rate = 0f; p.Burst = 50; p.MaxParticles = 20; p.Lifetime = 10f; });
        host.Step();
        Assert.Equal(20, ps.ParticleCount);
        // Four steps would age the particles to 0.5 s; their age staying at 0 shows that a
        // disabled system does not simulate.
        ps.Enabled = false;
        host.Step(4);
        Assert.All(ps.Particles, p => Assert.Equal(0f, p.Age));
    }

    /// <summary>
    /// The emitter moves 10 units after the burst is born. World particles stay at X = 0, while
    /// local ones go along to X = 10.
    /// </summary>
    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 10f)]
    public void AMovingEmitterCarriesLocalParticlesAndLeavesWorldOnesBehind(SimulationSpace space, float expectedX)
    {
        using HeadlessHost host = Host();
        // Zero speed leaves the emitter's own move as the only thing that can shift a particle
        // along X.
        ParticleSystem ps = Add(p => { p.Space = space; p.Rate = 0f; p.Burst = 5; p.Speed = 0f; p.Lifetime = 10f; });
        host.Step();
        ps.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step();
        // A particle's Position is in the system's simulation space, so a local one must go
        // through the transform before it can be compared in world coordinates.
        Vector3 world = space == SimulationSpace.World ? ps.Particles[0].Position : ps.Transform.TransformPoint(ps.Particles[0].Position);
        Assert.Equal(expectedX, world.X, 4);
    }

    [Fact]
    public void GravityPullsParticlesDownAndSpeedFollowsTheConeAroundUp()
    {
        using HeadlessHost host = Host();
        ParticleSystem ps = Add(p => { p.Rate = 0f; p.Burst = 40; p.Speed = 2f; p.Spread = 20f; p.Gravity = 1f; p.Lifetime = 10f; });
        // The seed must be set before the step that creates the particles, because their random
        // directions are drawn then. A fixed seed makes the run repeatable.
        ps.SetSeed(7);
        host.Step();
        Assert.All(ps.Particles, p =>
        {
            // Newborn particles still have their full start speed: gravity has not acted on them
            // in the step that creates them.
            Assert.Equal(2f, p.Velocity.Length(), 3);
            // The dot product of two unit vectors is the cosine of the angle between them, so a
            // value of at least cos 20°, about 0.94, means the direction is within 20 degrees of
            // up. The small margin absorbs rounding.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(20f * MathUtil.Deg2Rad) - 1e-4f);
        });
        host.Step(8); // one second of gravity: 2 up minus 9.81
        // A particle sent straight up ends near 2 - 9.81 = -7.81, and a slanted one starts with
        // less upward speed and ends lower, so -7 leaves room for both.
        Assert.All(ps.Particles, p => Assert.True(p.Velocity.Y < -7f));
    }

    [Fact]
    public void DragSpinAndFlutterShapeEachParticleOverItsLife()
    {
        using HeadlessHost host = Host();
        ParticleSystem ps = Add(p =>
        {
            p.Rate = 0f; p.Burst = 30; p.Speed = 4f; p.SpeedVariation = 0.5f; p.Size = 0.2f; p.SizeVariation = 0.25f;
            p.SizeAtEnd = 3f; p.Drag = 2f; p.Spin = 90f; p.Flutter = 1f; p.Lifetime = 2f;
        });
        ps.SetSeed(3);
        host.Step();
        // Copies the newborn state into an array, to be compared with the same particles one
        // second later.
        Particle[] born = [.. ps.Particles];
        Assert.All(born, p =>
        {
            // Variation only reduces the base value: speed runs from 4 * (1 - 0.5) = 2 to 4, and
            // size from 0.2 * (1 - 0.25) = 0.15 to 0.2. Spin differs in that it can take either
            // sign.
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 4f + 1e-4f);
            Assert.InRange(p.Size, 0.15f - 1e-6f, 0.2f + 1e-6f);
            Assert.InRange(p.Spin, -90f, 90f);
            Assert.InRange(p.FlipRate, MathF.PI, MathF.Tau);
        });
        Assert.True(born.Select(p => p.Rotation).Distinct().Count() > 1, "particles start at random angles");

        host.Step(8); // one second
        // One second is half the lifetime, so no particle has died and index i still refers to the
        // same one.
        for (int i = 0; i < born.Length; i++)
        {
            Particle now = ps.Particles[i];
            // Drag decays speed exponentially: a drag of 2 over one second leaves e^-2, about
            // 0.135, so a speed of 4 drops to about 0.54.
            Assert.Equal(born[i].Velocity.Length() * MathF.Exp(-2f), now.Velocity.Length(), 3);
            Assert.Equal(born[i].Rotation + born[i].Spin, now.Rotation, 0.01f);
            Assert.Equal(born[i].Flip + born[i].FlipRate, now.Flip, 0.001f);
            // Size keeps its value from birth and SizeOf applies the growth. Half way from 1 to 3
            // times is 2, so a particle born at 0.2 now measures 0.4.
            Assert.Equal(born[i].Size * 2f, ps.SizeOf(now), 4); // half its life: half way to three times
        }
    }

    [Fact]
    public void QuadCornersTurnWithTheParticleAndCloseUpWhenItFlipsEdgeOn()
    {
        using HeadlessHost host = Host();
        // The system serves only to call Corners; the particles are built by hand, so no step is
        // needed.
        ParticleSystem ps = Add(p => p.Rate = 0f);
        Vector3 right = Vector3.UnitX, up = Vector3.UnitY;

        (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = ps.Corners(new Particle { Size = 2f, Lifetime = 1f }, Vector3.Zero, right, up);
        // Corners come in the order top left, top right, bottom right, bottom left. Size is the
        // full edge length, so 2 puts them one unit from the centre.
        Assert.Equal((new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0), new Vector3(-1, -1, 0)), (a, b, c, d));

        (a, b, _, _) = ps.Corners(new Particle { Size = 2f, Lifetime = 1f, Rotation = 90f }, Vector3.Zero, right, up);
        Assert.Equal(-1f, a.X, 4); // a quarter turn puts the top left corner at bottom left
        Assert.Equal(-1f, a.Y, 4);
        Assert.Equal(1f, b.Y, 4);

        (a, _, _, d) = ps.Corners(new Particle { Size = 2f, Lifetime = 1f, Flip = MathF.PI / 2f }, Vector3.Zero, right, up);
        // Flip is in radians, unlike Rotation, which is in degrees. At a quarter turn the height
        // shrinks to zero and the top left corner meets the bottom left one.
        Assert.Equal(a.Y, d.Y, 4); // edge on: no height left
    }

    [Fact]
    public void ColourChoicesTintEachParticleWithOneOfThem()
    {
        using HeadlessHost host = Host();
        Color[] choices = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)];
        ParticleSystem ps = Add(p => { p.Rate = 0f; p.Burst = 40; p.StartColor = new Color(0.5f, 0.5f, 0.5f); p.ColorChoices = choices; });
        host.Step();
        // A choice is multiplied with StartColor rather than replacing it, so red with half grey
        // gives (0.5, 0, 0).
        Assert.All(ps.Particles, p => Assert.Contains(p.Color, choices.Select(c => c * new Color(0.5f, 0.5f, 0.5f))));
        // A burst of 40 is large against three choices, so that every one of them turns up.
        Assert.Equal(3, ps.Particles.Select(p => p.Color).Distinct().Count());
    }

    [Fact]
    public void PlayStopAndClearReachTheActiveSystemsBelowButNotAbove()
    {
        using HeadlessHost host = Host();
        // Builds a system that stays silent until Play is called: PlayOnEnable is off before the
        // object is activated. The parent is set while the object is still inactive, and active:
        // false leaves it that way.
        ParticleSystem Make(string name, SceneObject? parent, bool active = true)
        {
            var obj = new SceneObject(name);
            obj.SetActive(false);
            if (parent != null) obj.Transform.SetParent(parent.Transform);
            var ps = obj.AddComponent<ParticleSystem>();
            ps.PlayOnEnable = false;
            ps.Rate = 0f;
            ps.Burst = 2;
            ps.Lifetime = 10f;
            obj.SetActive(active);
            return ps;
        }
        ParticleSystem root = Make("root", null);
        ParticleSystem child = Make("child", root.SceneObject);
        ParticleSystem grandchild = Make("grandchild", child.SceneObject);
        ParticleSystem asleep = Make("asleep", root.SceneObject, active: false);

        // Play goes down to the grandchild but not up to the root. No host step occurs in this
        // test, so the calls must take effect immediately.
        child.Play();
        Assert.False(root.IsPlaying);
        Assert.Equal(2, grandchild.ParticleCount);

        // The child and grandchild were already playing and still hold 2 particles, not 4, so
        // playing again does not pile a second burst on the first.
        root.Play();
        Assert.All([root, child, grandchild], s => Assert.Equal(2, s.ParticleCount));
        Assert.Equal(0, asleep.ParticleCount);

        root.Clear();
        Assert.All([root, child, grandchild], s => Assert.Equal(0, s.ParticleCount));
        root.Stop();
        Assert.All([root, child, grandchild], s => Assert.False(s.IsPlaying));
    }
}
