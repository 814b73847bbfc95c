using Engine.Core;
using Engine.Rendering;

/// <summary>Tints a set of particle systems.</summary>
public class ParticleModify : Behaviour
{
    /// <summary>The particle systems tinted.</summary>
    public ParticleSystem[] PsrColorNeedSets = [];

    /// <summary>Gives every particle system <paramref name="color"/> on a material of its own.</summary>
    public void SetColor(Color color)
    {
        foreach (ParticleSystem particles in PsrColorNeedSets) particles.Material.Color = color;
    }
}
