using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Turns one pointer's raw events into widget events. At the press, each kind of handler is looked for from the object
/// hit upwards; down goes there at once, and up, click and drag later go to the objects found at the press.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly Runtime _runtime;
    private readonly Func<Vector2, SceneObject?> _raycast;
    private PointerEventData? _press;
    private SceneObject? _upTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;

    public PointerDispatcher(Runtime runtime, Func<Vector2, SceneObject?> raycast)
    {
        _runtime = runtime;
        _raycast = raycast;
    }

    /// <summary>The distance in pixels a press must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = UiSystem.DefaultDragThreshold;

    /// <summary>True between a press and its release.</summary>
    public bool IsPressing => _press != null;

    public void Handle(PointerEvent e)
    {
        switch (e.Action)
        {
            case PointerAction.Down:
                Cancel();
                Press(e.Position);
                break;
            case PointerAction.Move when _press != null:
                Move(e.Position);
                break;
            case PointerAction.Up when _press != null:
                Release(e.Position, click: true);
                break;
        }
    }

    /// <summary>Ends a press without a click (something above took the pointer away): end drag and up still arrive.</summary>
    public void Cancel()
    {
        if (_press != null) Release(_press.Position, click: false);
    }

    private void Press(Vector2 at)
    {
        SceneObject? hit = _raycast(at);
        _press = new PointerEventData { Position = at, PressPosition = at, Hit = hit, PressHit = hit };
        _upTarget = FindHandler<IPointerUpHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        Send<IPointerDownHandler>(FindHandler<IPointerDownHandler>(hit), h => h.OnPointerDown(_press));
    }

    private void Move(Vector2 at)
    {
        PointerEventData e = _press!;
        e.Delta = at - e.Position;
        e.Position = at;
        if (_dragTarget == null) return;
        e.Hit = _raycast(at);
        if (!e.IsDragging && Vector2.Distance(at, e.PressPosition) >= DragThreshold)
        {
            e.IsDragging = true;
            Send<IBeginDragHandler>(_dragTarget, h => h.OnBeginDrag(e));
        }
        if (e.IsDragging) Send<IDragHandler>(_dragTarget, h => h.OnDrag(e));
    }

    private void Release(Vector2 at, bool click)
    {
        PointerEventData e = _press!;
        _press = null;
        e.Delta = at - e.Position;
        e.Position = at;
        e.Hit = click ? _raycast(at) : null;
        Send<IPointerUpHandler>(_upTarget, h => h.OnPointerUp(e));
        if (click && !e.IsDragging && _clickTarget != null && FindHandler<IPointerClickHandler>(e.Hit) == _clickTarget)
            Send<IPointerClickHandler>(_clickTarget, h => h.OnPointerClick(e));
        if (e.IsDragging)
        {
            Send<IEndDragHandler>(_dragTarget, h => h.OnEndDrag(e));
            e.IsDragging = false;
        }
        _upTarget = _clickTarget = _dragTarget = null;
    }

    /// <summary>The first object from <paramref name="from"/> upwards with an active handler of type <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (Transform? t = from?.Transform; t != null; t = t.Parent)
            foreach (Component c in t.SceneObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.SceneObject;
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target == null || !target.IsAlive) return;
        foreach (Component c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler); }
            catch (Exception ex) { _runtime.HookFailed(ex); }
        }
    }
}
