using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The world pass: keeps the enabled cameras, lights and renderers, advances particles each frame (headless too),
/// and draws the world through each camera when a window exists.
/// </summary>
public sealed partial class RenderSystem : EngineSystem, IRenderPass
{
    internal readonly List<Camera> Cameras = new();
    internal readonly List<Light> Lights = new();
    internal readonly List<Renderer> Renderers = new();
    internal readonly List<ParticleSystem> Particles = new();
    private readonly Snapshot<ParticleSystem> _simulated = new();

    /// <summary>The light every surface gets regardless of direction; a theme sets it.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.44f, 0.5f);

    /// <summary>The direction light travels when the scene has no active <see cref="Light"/>.</summary>
    public Vector3 DefaultLightDirection { get; set; } = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));

    /// <inheritdoc/>
    public int Order => IRenderPass.WorldOrder;

    /// <summary>The active camera with the lowest depth, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (Camera c in Cameras)
                if (c.IsActiveAndEnabled && (main == null || c.Depth < main.Depth)) main = c;
            return main;
        }
    }

    /// <summary>The first active light, or null.</summary>
    public Light? MainLight
    {
        get
        {
            foreach (Light l in Lights)
                if (l.IsActiveAndEnabled) return l;
            return null;
        }
    }

    /// <summary>The render system of the runtime that <paramref name="component"/> lives in.</summary>
    internal static RenderSystem Of(Component component) =>
        component.SceneObject.Runtime.GetSystem<RenderSystem>() ?? throw new InvalidOperationException("The runtime has no render system.");

    /// <inheritdoc/>
    protected internal override void Advance()
    {
        if (Particles.Count == 0) return;
        float dt = Runtime.Clock.DeltaTime;
        using Snapshot<ParticleSystem>.Copy particles = _simulated.Take(Particles);
        foreach (ParticleSystem p in particles)
            if (p.IsActiveAndEnabled) p.Simulate(dt);
    }
}
