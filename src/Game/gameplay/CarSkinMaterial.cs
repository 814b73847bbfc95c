using Engine.Rendering;
using Velmora;

/// <summary>A swappable car-skin model: its body renderer and one body material per colour.</summary>
public class CarSkinMaterial : CarSkin
{
    /// <summary>The renderer of the car body.</summary>
    public Renderer? _renderer;

    /// <summary>Body materials indexed by <see cref="GameColor"/>.</summary>
    public Material[] _materials = [];
}
