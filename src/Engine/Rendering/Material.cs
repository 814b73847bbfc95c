using Engine.Core;

namespace Engine.Rendering;

/// <summary>How a surface is drawn: a tint colour, an optional texture and whether both faces show; shared by renderers until one asks for its own copy.</summary>
public sealed class Material
{
    /// <summary>Creates a material of <paramref name="color"/> (white by default).</summary>
    public Material(Color? color = null, Texture? texture = null)
    {
        Color = color ?? Color.White;
        Texture = texture;
    }

    /// <summary>A name for logs and the debugger.</summary>
    public string Name { get; set; } = "Material";

    /// <summary>The tint; alpha below 1 draws the surface with the transparent, back-to-front pass.</summary>
    public Color Color { get; set; }

    /// <summary>The texture multiplied by the colour, or null for plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Whether back faces are drawn too (and lit from their own side).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Whether the surface needs blending.</summary>
    public bool IsTransparent => Color.A < 1f;

    /// <summary>A separate material with the same settings.</summary>
    public Material Clone() => new(Color, Texture) { Name = Name + " (Instance)", DoubleSided = DoubleSided };

    /// <inheritdoc/>
    public override string ToString() => Name;
}
