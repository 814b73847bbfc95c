/*
 * Registers the engine's component types in the static constructor, which runs once before the
 * first use of ComponentTypes, so Find and Create know them from the first call.
 */
using Engine.Audio;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Content;

public static partial class ComponentTypes
{
    // The engine's own component types; each area adds its line here.
    static ComponentTypes()
    {
        // Static field initializers run before this body, so the dictionaries Register fills
        // exist.
        Register<Camera>(); Register<Light>(); Register<MeshRenderer>(); Register<LineRenderer>(); Register<SpriteRenderer>(); Register<ParticleSystem>();
        Register<RigidBody>(); Register<BoxCollider>(); Register<SphereCollider>(); Register<CapsuleCollider>();
        Register<Animator>(); Register<ClipPlayer>();
        Register<AudioSource>();
        Register<Canvas>(); Register<RectTransform>(); Register<Image>(); Register<Text>(); Register<Button>(); Register<CanvasGroup>(); Register<RectMask>();
    }
}
