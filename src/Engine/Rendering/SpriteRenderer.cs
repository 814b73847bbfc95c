using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A sprite drawn as a flat quad in its node's local XY plane, centred on the node; both faces show.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture; nothing is drawn while null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How many sprite pixels make one world unit (before the node's scale).</summary>
    public float PixelsPerUnit = 100f;

    private Vector2? _size;

    /// <summary>The quad's size in local units: the sprite's pixels over <see cref="PixelsPerUnit"/> unless set.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite == null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / PixelsPerUnit);
        set => _size = value;
    }

    /// <inheritdoc/>
    internal override void Draw(WorldDrawer drawer)
    {
        if (Sprite == null) return;
        Vector2 half = Size / 2f;
        Matrix4x4 m = Transform.LocalToWorld;
        Vector3 P(float x, float y) => Vector3.Transform(new Vector3(x, y, 0), m);
        // Texture top left at local (-x, +y), so the picture reads upright when the quad faces the camera.
        drawer.Quad(P(-half.X, half.Y), P(half.X, half.Y), P(half.X, -half.Y), P(-half.X, -half.Y), Color, Sprite.Texture);
    }
}
