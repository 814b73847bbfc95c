using Engine.Audio;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Content;

/// <summary>
/// The engine's own component types and resource kinds, which every content library starts with; the one place where
/// content names the other areas of the engine. Each area adds its line here.
/// </summary>
internal static class EngineContent
{
    public static void AddTo(ContentLibrary library)
    {
        ComponentRegistry c = library.Components;
        c.Register<Camera>(); c.Register<Light>(); c.Register<MeshRenderer>(); c.Register<LineRenderer>(); c.Register<SpriteRenderer>(); c.Register<ParticleSystem>();
        c.Register<RigidBody>(); c.Register<BoxCollider>(); c.Register<SphereCollider>(); c.Register<CapsuleCollider>();
        c.Register<Animator>(); c.Register<ClipPlayer>();
        c.Register<AudioSource>();
        c.Register<Canvas>(); c.Register<RectTransform>(); c.Register<Image>(); c.Register<Text>(); c.Register<Button>(); c.Register<CanvasGroup>(); c.Register<RectMask>();
        library.RegisterLoader<Sprite>(Sprite.Load);
        library.RegisterLoader<Texture>(Texture.Load);
    }
}
