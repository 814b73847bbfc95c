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

        host.Step();
        Assert.Equal(10, ps.ParticleCount);
        host.Step(3); // ages 0.375
        Assert.Equal(10, ps.ParticleCount);
        Assert.All(ps.Particles, p => Assert.Equal(0.375f, p.Age));
        host.Step(); // 0.5: the whole burst dies
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying, "still inside its duration");
        host.Step(2);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void RateEmitsForTheDurationAndLoopingBurstsEachCycle()
    {
        using HeadlessHost host = Host();
        ParticleSystem steady = Add(p => { p.Rate = 8f; p.Duration = 1f; p.Lifetime = 100f; });
        ParticleSystem looping = Add(p => { p.Rate = 0f; p.Burst = 3; p.Loop = true; p.Duration = 0.5f; p.Lifetime = 100f; });

        host.Step(8);
        Assert.Equal(8, steady.ParticleCount);
        Assert.False(steady.IsEmitting);
        Assert.True(steady.IsPlaying, "particles still alive");
        Assert.Equal(3 * 3, looping.ParticleCount); // at 0, 0.5 and 1.0 s

        host.Step(8);
        Assert.Equal(8, steady.ParticleCount);
        Assert.Equal(3 * 5, looping.ParticleCount);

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
        ParticleSystem ps = Add(p => { p.Rate = 0f; p.Burst = 50; p.MaxParticles = 20; p.Lifetime = 10f; });
        host.Step();
        Assert.Equal(20, ps.ParticleCount);
        ps.Enabled = false;
        host.Step(4);
        Assert.All(ps.Particles, p => Assert.Equal(0f, p.Age));
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 10f)]
    public void AMovingEmitterCarriesLocalParticlesAndLeavesWorldOnesBehind(SimulationSpace space, float expectedX)
    {
        using HeadlessHost host = Host();
        ParticleSystem ps = Add(p => { p.Space = space; p.Rate = 0f; p.Burst = 5; p.Speed = 0f; p.Lifetime = 10f; });
        host.Step();
        ps.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step();
        Vector3 world = space == SimulationSpace.World ? ps.Particles[0].Position : ps.Transform.TransformPoint(ps.Particles[0].Position);
        Assert.Equal(expectedX, world.X, 4);
    }

    [Fact]
    public void GravityPullsParticlesDownAndSpeedFollowsTheConeAroundUp()
    {
        using HeadlessHost host = Host();
        ParticleSystem ps = Add(p => { p.Rate = 0f; p.Burst = 40; p.Speed = 2f; p.Spread = 20f; p.Gravity = 1f; p.Lifetime = 10f; });
        ps.SetSeed(7);
        host.Step();
        Assert.All(ps.Particles, p =>
        {
            Assert.Equal(2f, p.Velocity.Length(), 3);
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(20f * MathUtil.Deg2Rad) - 1e-4f);
        });
        host.Step(8); // one second of gravity: 2 up minus 9.81
        Assert.All(ps.Particles, p => Assert.True(p.Velocity.Y < -7f));
    }
}
