using System.Numerics;

namespace Engine.Core;

/// <summary>What a pointer did: pressed, moved or released.</summary>
public enum PointerAction
{
    /// <summary>The button went down.</summary>
    Down,
    /// <summary>The pointer moved.</summary>
    Move,
    /// <summary>The button came up.</summary>
    Up,
}

/// <summary>One pointer event in window pixels (origin top left).</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);

/// <summary>The single pointer (the left mouse button or one touch): its state and this frame's events, filled by the host.</summary>
public sealed class PointerInput
{
    private readonly List<PointerEvent> _pending = new();
    private readonly List<PointerEvent> _frame = new();
    private Vector2 _positionBeforeFrame;
    private bool _downBeforeFrame;

    /// <summary>The pointer's position in window pixels: that of the event being dispatched, otherwise of the frame's last event.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether the button is held: as the event being dispatched left it, otherwise as the frame's last event did.</summary>
    public bool IsDown { get; private set; }

    /// <summary>The events of the current frame, in order.</summary>
    public IReadOnlyList<PointerEvent> Events => _frame;

    /// <summary>True once a system has taken this frame's events (the overlay does while it shows something).</summary>
    public bool IsClaimed { get; private set; }

    /// <summary>Takes this frame's events so that systems dispatching later ignore them.</summary>
    public void Claim() => IsClaimed = true;

    /// <summary>Queues an event for the next frame (hosts call this).</summary>
    public void Enqueue(PointerEvent e) => _pending.Add(e);

    /// <summary>
    /// Hands this frame's events to <paramref name="handle"/> in order. While one is handled, <see cref="Position"/> and
    /// <see cref="IsDown"/> are as that event left them, so handlers that read the pointer see their own event.
    /// </summary>
    public void Dispatch(Action<PointerEvent> handle)
    {
        (Vector2 endPosition, bool endDown) = (Position, IsDown);
        (Position, IsDown) = (_positionBeforeFrame, _downBeforeFrame);
        try
        {
            foreach (PointerEvent e in _frame)
            {
                Apply(e);
                handle(e);
            }
        }
        finally
        {
            (Position, IsDown) = (endPosition, endDown);
        }
    }

    internal void BeginFrame()
    {
        IsClaimed = false;
        (_positionBeforeFrame, _downBeforeFrame) = (Position, IsDown);
        _frame.Clear();
        _frame.AddRange(_pending);
        _pending.Clear();
        foreach (PointerEvent e in _frame) Apply(e);
    }

    private void Apply(PointerEvent e)
    {
        Position = e.Position;
        if (e.Action == PointerAction.Down) IsDown = true;
        else if (e.Action == PointerAction.Up) IsDown = false;
    }
}
