using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a mesh at its node's pose with its material, lit by the scene's light.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The geometry to draw; nothing is drawn while null.</summary>
    public Mesh? Mesh { get; set; }

    /// <inheritdoc/>
    internal override bool IsTransparent => DrawMaterial.IsTransparent;

    /// <inheritdoc/>
    internal override Vector3 SortPoint => Transform.TransformPoint(Mesh?.BoundsCenter ?? Vector3.Zero);

    /// <inheritdoc/>
    internal override void Draw(WorldDrawer drawer)
    {
        if (Mesh != null) drawer.DrawMesh(Mesh, DrawMaterial, Transform.LocalToWorld);
    }
}
