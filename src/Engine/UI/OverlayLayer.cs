using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The layer above every canvas for full-screen panels (ads, modal notices) and toasts. While a panel is shown it
/// takes every pointer event, so nothing beneath reacts; toasts never take input.
/// </summary>
public sealed class OverlayLayer : EngineSystem, IRenderPass
{
    /// <summary>How long a toast stays, in real seconds, unless told otherwise.</summary>
    public const float DefaultToastSeconds = 2f;

    private readonly List<SceneObject> _panels = new();
    private Canvas? _canvas;
    private PointerDispatcher? _dispatcher;
    private SceneObject? _toast;
    private float _toastLeft;

    /// <inheritdoc/>
    public int Order => IRenderPass.OverlayOrder;

    /// <summary>True while a live, active panel is on the layer.</summary>
    public bool IsShowing
    {
        get
        {
            _panels.RemoveAll(p => !p.IsAlive);
            return _panels.Exists(p => p.ActiveInHierarchy);
        }
    }

    /// <summary>The toast's text while one is shown, else null.</summary>
    public string? ToastText => SceneObject.Live(_toast) ? _toast!.GetComponentInChildren<Text>()?.Value : null;

    /// <summary>
    /// Puts a new full-screen panel on the layer and returns its root, stretched over the canvas, with a
    /// <paramref name="backdrop"/> image that also fills the window's letterbox bars. Build the panel's widgets under
    /// the root with <see cref="Ui"/>; destroy the root (or deactivate it) to take the panel away.
    /// </summary>
    public RectTransform ShowPanel(string name, Color backdrop)
    {
        SceneObject root = EnsureCanvas().SceneObject;
        RectTransform panel = Ui.Panel(root.Transform, name);
        Image back = panel.SceneObject.AddComponent<Image>();
        back.Color = backdrop;
        back.CoversScreen = true;
        _panels.Add(panel.SceneObject);
        if (SceneObject.Live(_toast)) _toast!.Transform.SetAsLastSibling();
        return panel;
    }

    /// <summary>Shows <paramref name="message"/> at the bottom of the screen for <paramref name="seconds"/> real seconds, replacing any toast shown.</summary>
    public void ShowToast(string message, float seconds = DefaultToastSeconds)
    {
        SceneObject root = EnsureCanvas().SceneObject;
        _toast?.Destroy();
        Image back = Ui.Image(root.Transform, "Toast", new Color(0.1f, 0.1f, 0.1f, 0.85f));
        back.RaycastTarget = false;
        back.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(900f, 120f));
        Text text = Ui.Text(back.Transform, "Message", message, 44f, Color.White);
        text.RaycastTarget = false;
        text.BestFit = true;
        text.RectTransform.Stretch(16f);
        _toast = back.SceneObject;
        _toastLeft = seconds;
    }

    private Canvas EnsureCanvas()
    {
        if (Component.Live(_canvas)) return _canvas!;
        SceneObject root = new("Overlay");
        _canvas = (Canvas)root.AddComponent(new Canvas { IsOverlay = true });
        root.SurviveSceneLoads();
        return _canvas;
    }

    private PointerDispatcher Dispatcher => _dispatcher ??= new PointerDispatcher(Runtime, pixel =>
        Component.Live(_canvas) ? UiTree.Raycast(_canvas!, pixel, Runtime.ScreenSize)?.SceneObject : null)
    {
        DragThreshold = Runtime.GetSystem<UiSystem>()?.DragThreshold ?? UiSystem.DefaultDragThreshold,
    };

    /// <inheritdoc/>
    protected internal override void DispatchPointer(PointerInput pointer)
    {
        if (!IsShowing)
        {
            _dispatcher?.Cancel();
            return;
        }
        pointer.Claim();
        pointer.Dispatch(Dispatcher.Handle);
    }

    /// <inheritdoc/>
    protected internal override void Advance()
    {
        if (!SceneObject.Live(_toast)) return;
        _toastLeft -= Runtime.Clock.UnscaledDeltaTime;
        if (_toastLeft > 0f) return;
        _toast!.Destroy();
        _toast = null;
    }

    /// <inheritdoc/>
    public void Draw(Runtime runtime)
    {
        if (!Component.Live(_canvas) || Runtime.GetSystem<RenderSystem>()?.Graphics is not { } graphics) return;
        UiRenderer.DrawCanvases(graphics, [_canvas!], runtime.ScreenSize);
    }
}
