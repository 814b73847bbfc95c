using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>The engine's systems as the hosts compose a runtime: physics, drawing, motion, sound and the interface.</summary>
public static class StandardSystems
{
    /// <summary>
    /// A fresh set of the systems in the order they run, reading content through <paramref name="content"/>: the scene
    /// loader first and the runtime's content (its preference writes) last, so a frame's scene loads are written with it;
    /// the overlay before the canvases, so it can take pointer events before they see them.
    /// </summary>
    public static EngineSystem[] Create(ContentLibrary content) =>
    [
        new SceneLoader(),
        new PhysicsWorld(),
        new RenderSystem(),
        new TweenSystem(),
        new AnimationSystem(),
        new AudioSystem(),
        new OverlayLayer(),
        new UiSystem(),
        new RuntimeContent(content),
    ];
}
