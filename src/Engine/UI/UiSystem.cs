using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The canvases of every scene: dispatches pointer events to their widgets and draws them by sort order, each with its
/// render camera or over every camera.
/// </summary>
public sealed class UiSystem : EngineSystem, IRenderPass, ICameraLayer
{
    /// <summary>The distance in window pixels a press must move before a drag begins, unless changed.</summary>
    public const float DefaultDragThreshold = 10f;

    private readonly List<Canvas> _canvases = new();
    private PointerDispatcher? _dispatcher;
    private bool _sorted = true;
    private int _enableCount;
    private readonly Dictionary<Canvas, int> _enabledAt = new();
    private readonly List<Canvas> _drawing = new();

    /// <inheritdoc/>
    public int Order => IRenderPass.CanvasOrder;

    /// <summary>The distance in window pixels a press must move before a drag begins.</summary>
    public float DragThreshold
    {
        get => Dispatcher.DragThreshold;
        set => Dispatcher.DragThreshold = value;
    }

    /// <summary>The enabled canvases, lowest sort order first (the order they draw in).</summary>
    public IReadOnlyList<Canvas> Canvases => Sorted();

    private List<Canvas> Sorted()
    {
        if (!_sorted)
        {
            _canvases.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : _enabledAt[a].CompareTo(_enabledAt[b]));
            _sorted = true;
        }
        return _canvases;
    }

    private PointerDispatcher Dispatcher => _dispatcher ??= new PointerDispatcher(Runtime, Raycast);

    /// <summary>The topmost raycast target under <paramref name="pixel"/> over every canvas, or null.</summary>
    public Graphic? RaycastGraphic(Vector2 pixel)
    {
        IReadOnlyList<Canvas> canvases = Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (UiTree.Raycast(canvases[i], pixel, Runtime.ScreenSize) is { } hit) return hit;
        return null;
    }

    private SceneObject? Raycast(Vector2 pixel) => RaycastGraphic(pixel)?.SceneObject;

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        _enabledAt[canvas] = _enableCount++;
        _sorted = false;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _enabledAt.Remove(canvas);
    }

    internal void SortChanged() => _sorted = false;

    /// <inheritdoc/>
    protected internal override void DispatchPointer(PointerInput pointer)
    {
        if (pointer.IsClaimed)
        {
            // Whatever took the pointer (the overlay) ends a press in progress down here.
            _dispatcher?.Cancel();
            return;
        }
        if (pointer.Events.Count == 0 || (_canvases.Count == 0 && _dispatcher is not { IsPressing: true })) return;
        pointer.Dispatch(Dispatcher.Handle);
    }

    /// <inheritdoc/>
    public void Draw(Runtime runtime) => DrawCanvases(null, runtime.ScreenSize);

    /// <inheritdoc/>
    public void DrawWith(Camera camera, Runtime runtime) => DrawCanvases(camera, runtime.ScreenSize);

    // The canvases drawn with camera, or, for null, those over every camera; by sort order, into a kept list, as this runs every frame.
    private void DrawCanvases(Camera? camera, Vector2 screenSize)
    {
        if (_canvases.Count == 0 || Runtime.GetSystem<RenderSystem>()?.Graphics is not { } graphics) return;
        _drawing.Clear();
        foreach (Canvas canvas in Sorted())
            if (DrawnWith(canvas) == camera) _drawing.Add(canvas);
        if (_drawing.Count > 0) UiRenderer.DrawCanvases(graphics, CollectionsMarshal.AsSpan(_drawing), screenSize);
    }

    // The camera whose view the canvas follows: its render camera while that draws (active and enabled), else none.
    private static Camera? DrawnWith(Canvas canvas) => canvas.RenderCamera is { IsActiveAndEnabled: true } camera ? camera : null;
}
