using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A directional light shining along its node's forward (+Z); the first active one lights every mesh.</summary>
public sealed class Light : Component
{
    /// <summary>The light's colour.</summary>
    public Color Color = Color.White;

    /// <summary>A multiplier on the colour.</summary>
    public float Intensity = 1f;

    /// <summary>The world direction the light travels.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => RenderSystem.Of(this).Lights.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => RenderSystem.Of(this).Lights.Remove(this);
}
