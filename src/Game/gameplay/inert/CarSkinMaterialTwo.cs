using Engine.Rendering;

/// <summary>A car skin with a second material set. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CarSkinMaterialTwo : CarSkinMaterial
{
    /// <summary>The second renderer.</summary>
    public Renderer? _subRenderer;

    /// <summary>Its materials.</summary>
    public Material[] _subMaterials = [];
}
