using Engine.Rendering;
using Velmora;

/// <summary>A car skin by texture. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CarSkinTexture : CarSkin
{
    /// <summary>The renderer.</summary>
    public Renderer? _renderer;

    /// <summary>The textures.</summary>
    public Texture[] _textures = [];
}
