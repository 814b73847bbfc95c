using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite (or a plain colour block when it has none) drawn over its rect, whole or as a fill.</summary>
public sealed class Image : Graphic
{
    private readonly List<Vector2> _triangles = new();
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a block of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the whole rect is drawn or only a fill.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The shape of the fill of a filled image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; the values are listed on each <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether radial fills sweep clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether the sprite keeps its proportions, centred in the rect, instead of stretching.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>True for an overlay panel's backdrop, which also paints the letterbox bars around the canvas.</summary>
    internal bool CoversScreen { get; set; }

    /// <summary>Loads the sprite at <paramref name="resourcePath"/>; a missing file logs an error and leaves a colour block.</summary>
    public void SetSprite(string resourcePath) => Sprite = Sprite.Load(resourcePath);

    /// <summary>The part of the rect the picture occupies (narrower or lower when the aspect is preserved).</summary>
    public Rect DrawnRect()
    {
        Rect r = RectTransform.Rect;
        if (!PreserveAspect || Sprite is not { Width: > 0, Height: > 0 } s || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = (float)s.Width / s.Height;
        Vector2 size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
        Vector2 min = r.Center - size / 2f;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The triangles this image draws, in its local space.</summary>
    public IReadOnlyList<Vector2> Geometry() => Triangles();

    // Built into the one kept list every frame.
    private List<Vector2> Triangles()
    {
        _triangles.Clear();
        Rect r = DrawnRect();
        if (Type == ImageType.Filled) FillGeometry.Build(r, FillMethod, FillOrigin, _fillAmount, FillClockwise, _triangles);
        else if (r.Width > 0 && r.Height > 0) FillGeometry.Quad(r, _triangles);
        return _triangles;
    }

    internal override void Draw(in UiRenderer renderer, in Matrix4x4 toCanvas, Color color)
    {
        if (color.A <= 0f) return;
        if (CoversScreen)
        {
            renderer.FillScreen(color);
            return;
        }
        List<Vector2> tris = Triangles();
        if (tris.Count == 0) return;
        renderer.DrawTriangles(CollectionsMarshal.AsSpan(tris), DrawnRect(), toCanvas, Sprite?.Texture, color);
    }
}
