using Engine.Rendering;

/// <summary>A car skin with two material slots by index. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CarSkinMaterialTwoWithIndex : CarSkinMaterialTwo
{
    /// <summary>Slot of the main material.</summary>
    public int _mainMaterialIndex;

    /// <summary>Slot of the second material.</summary>
    public int _subMaterialIndex;
}
