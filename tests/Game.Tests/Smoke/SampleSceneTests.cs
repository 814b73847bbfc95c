/*
 * Loads the scene "Sample" without a window and checks that its root objects carry a camera, a
 * light, a mesh, a four-point line, a sprite and live particles.
 */
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Smoke;

public sealed class SampleSceneTests
{
    [Fact]
    public void WorldSampleLoadsEveryKindOfDrawnThing()
    {
        using var host = new HeadlessHost(content: ContentLibrary.Shared);
        CarParkPuzzle.GameStartup.RegisterComponents();
        Scenes.Load("Sample");
        // Gives the particle system frames in which to emit before its count is checked.
        host.Step(3);
        Scene sample = Scenes.Find("Sample")!;
        // Takes components from the roots only, so a part moved onto a child object would not be
        // found.
        List<Component> parts = sample.Roots.SelectMany(r => r.Components).ToList();
        Assert.Contains(parts, c => c is Camera);
        Assert.Contains(parts, c => c is Light);
        Assert.Contains(parts, c => c is MeshRenderer { Mesh: not null });
        Assert.Contains(parts, c => c is LineRenderer { PositionCount: 4 });
        Assert.Contains(parts, c => c is SpriteRenderer { Sprite: not null });
        Assert.Contains(parts, c => c is ParticleSystem { ParticleCount: > 0 });
    }
}
