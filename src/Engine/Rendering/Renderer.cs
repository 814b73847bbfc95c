using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Something drawn in the world with a material. <see cref="SharedMaterial"/> may be shared by many renderers;
/// reading <see cref="Material"/> first gives this renderer its own copy, so changes stay local.
/// </summary>
public abstract class Renderer : Component, IColored
{
    private Material? _material;
    private bool _ownsMaterial;

    /// <summary>The material as assigned, possibly shared with other renderers; changing it changes them all.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use; assigning one makes it this renderer's own.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = _material?.Clone() ?? new Material();
                _ownsMaterial = true;
            }
            return _material!;
        }
        set
        {
            _material = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>The material's colour; setting it writes this renderer's own copy.</summary>
    public Color Color
    {
        get => _material?.Color ?? Color.White;
        set
        {
            if (_material?.Color != value) Material.Color = value;
        }
    }

    /// <summary>The material used for drawing: the assigned one or plain white.</summary>
    internal Material DrawMaterial => _material ?? WhiteMaterial;

    /// <summary>Whether the renderer draws in the blended, back-to-front pass.</summary>
    internal virtual bool IsTransparent => true;

    /// <summary>The world point whose distance orders transparent drawing.</summary>
    internal virtual Vector3 SortPoint => Transform.Position;

    /// <summary>Emits this renderer's geometry.</summary>
    internal abstract void Draw(WorldDrawer drawer);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => RenderSystem.Of(this).Renderers.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => RenderSystem.Of(this).Renderers.Remove(this);

    private static readonly Material WhiteMaterial = new() { Name = "Default" };
}
