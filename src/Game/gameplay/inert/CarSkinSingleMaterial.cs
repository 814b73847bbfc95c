using Engine.Rendering;
using Velmora;

/// <summary>A car skin of one material on several renderers. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CarSkinSingleMaterial : CarSkin
{
    /// <summary>The renderers.</summary>
    public Renderer[] _renderers = [];

    /// <summary>The materials.</summary>
    public Material[] _materials = [];
}
