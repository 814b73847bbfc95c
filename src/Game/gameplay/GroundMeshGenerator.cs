using System.Drawing;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;

/// <summary>A ground placeholder box: at level assembly it hides itself and spawns a rounded slab of its footprint.</summary>
public class GroundMeshGenerator : Behaviour
{
    /// <summary>The placeholder's own renderer, hidden once the slab exists.</summary>
    public MeshRenderer? meshFilter;

    /// <summary>Unused rounding of the top-left corner.</summary>
    public float topLeftRounding;

    /// <summary>Unused rounding of the top-right corner.</summary>
    public float topRightRounding;

    /// <summary>Unused rounding of the bottom-left corner.</summary>
    public float bottomLeftRounding;

    /// <summary>Unused rounding of the bottom-right corner.</summary>
    public float bottomRightRounding;

    /// <summary>Unused rounding subdivision.</summary>
    public int roundingDiv;

    /// <summary>Unused texture start along x.</summary>
    public float uBeginX;

    /// <summary>Unused texture end along x.</summary>
    public float uEndX;

    /// <summary>Unused texture start along z.</summary>
    public float vBeginZ;

    /// <summary>Unused texture end along z.</summary>
    public float vEndZ;

    /// <summary>Unused texture height.</summary>
    public int textureHeight;

    /// <summary>Unused height of the side region.</summary>
    public int sideRegionHeight;

    /// <summary>The slab template; its root carries a <see cref="RoundedQuadMesh"/>.</summary>
    public Template? RoundMeshPrefab;

    /// <summary>Hides the placeholder and spawns the slab beside it, sized to the placeholder's local x and z scale.</summary>
    public void GenRoundMesh()
    {
        if (meshFilter != null) meshFilter.Enabled = false;
        if (RoundMeshPrefab == null)
        {
            Log.Error($"Ground piece '{Name}' has no slab template.");
            return;
        }
        // The slab takes only the template's rotation, so a turned placeholder would not match its slab.
        if (Transform.LocalRotation != Quaternion.Identity)
            Log.Warning($"Ground piece '{Name}' is rotated; its slab is laid out unrotated.");

        SceneObject copy = RoundMeshPrefab.Instantiate(Transform.Parent);
        copy.Transform.Position = Transform.Position;
        RoundedQuadMesh? slab = copy.GetComponent<RoundedQuadMesh>();
        if (slab == null)
        {
            Log.Error($"Slab template '{RoundMeshPrefab}' of ground piece '{Name}' has no RoundedQuadMesh.");
            copy.Destroy();
            return;
        }
        Vector3 size = Transform.LocalScale;
        slab.rect = new RectangleF(-size.X / 2f, -size.Z / 2f, size.X, size.Z);
    }
}
