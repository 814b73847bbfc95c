using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a user-interface tree: a reference area of 1080 x 1920 canvas units scaled uniformly to fit the window
/// and centred in it (letterboxed). Canvas units have their origin at the centre of the area and y up.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference width in canvas units.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>The reference height in canvas units.</summary>
    public const float ReferenceHeight = 1920f;

    private int _sortOrder;

    /// <summary>The reference area as a size.</summary>
    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The canvas's own rect in canvas units, centred on the origin.</summary>
    public static Rect Rect => new(-ReferenceWidth / 2f, -ReferenceHeight / 2f, ReferenceWidth, ReferenceHeight);

    /// <summary>Canvases draw in ascending sort order and the highest one is hit first; equal orders keep the order they were enabled in.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            System?.SortChanged();
        }
    }

    /// <summary>
    /// The camera the canvas is drawn with: right after that camera's view, so a camera of greater depth that clears
    /// its view covers the canvas. Null, or a camera that does not draw, puts the canvas over every camera. Either way
    /// it lies where it always does, and it is hit by sort order.
    /// </summary>
    public Camera? RenderCamera { get; set; }

    /// <summary>True for the overlay layer's own canvas, which the canvas system leaves to the overlay.</summary>
    internal bool IsOverlay { get; init; }

    internal UiSystem? System { get; private set; }

    /// <summary>Pixels per canvas unit in a window of <paramref name="screenSize"/> pixels.</summary>
    public static float ScaleFor(Vector2 screenSize) =>
        MathF.Max(0f, MathF.Min(screenSize.X / ReferenceWidth, screenSize.Y / ReferenceHeight));

    /// <summary>A point in canvas units as a window pixel.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screenSize)
    {
        float s = ScaleFor(screenSize);
        return screenSize / 2f + new Vector2(canvasPoint.X * s, -canvasPoint.Y * s);
    }

    /// <summary>A window pixel in canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 pixel, Vector2 screenSize)
    {
        float s = ScaleFor(screenSize);
        if (s <= 0f) return Vector2.Zero;
        Vector2 d = pixel - screenSize / 2f;
        return new Vector2(d.X / s, -d.Y / s);
    }

    /// <summary>The reference area in window pixels (the letterboxed part of the window).</summary>
    public static Rect ScreenRect(Vector2 screenSize)
    {
        float s = ScaleFor(screenSize);
        Vector2 size = ReferenceSize * s;
        Vector2 min = (screenSize - size) / 2f;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (IsOverlay) return;
        System = SceneObject.Runtime.GetSystem<UiSystem>();
        System?.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        System?.Unregister(this);
        System = null;
    }
}
