using Engine.Core;
using Engine.Rendering;

namespace Velmora;

/// <summary>A camera-filling backdrop. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Background : Behaviour
{
    /// <summary>Backdrop pictures.</summary>
    public Texture[] thumbnailTextures = [];

    /// <summary>The camera filled.</summary>
    public Camera? mainCamera;

    /// <summary>Distance in front of the camera.</summary>
    public float distanceFromCamera;

    /// <summary>The backdrop material.</summary>
    public Material? originalMaterial;

    /// <summary>The backdrop mesh.</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>The lights.</summary>
    public LightConfigurator? lightConfigurator;

    /// <summary>Aspect of the pictures.</summary>
    public float textureAspect;
}
