using System.Numerics;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Turns what the window read in one frame, the pointer's position and the left button's states in order, into pointer events.</summary>
internal sealed class WindowPointer
{
    private Vector2 _position = new(float.NaN);
    private bool _down;

    /// <summary>
    /// Queues a move when the pointer moved, then a press or release for each change in <paramref name="buttonStates"/>,
    /// all at <paramref name="position"/>. Presses are taken only when <paramref name="pressAllowed"/>; a release always
    /// ends a press that was taken, so none is left held.
    /// </summary>
    public void Read(PointerInput pointer, Vector2 position, ReadOnlySpan<bool> buttonStates, bool pressAllowed)
    {
        if (position != _position) pointer.Enqueue(new PointerEvent(PointerAction.Move, position));
        _position = position;
        // Nothing tells where between two frames a button changed, so every change of the frame happens where the pointer
        // is now: a press and release inside one frame land on the same spot and make a click there.
        foreach (bool down in buttonStates)
        {
            if (down == _down || (down && !pressAllowed)) continue;
            _down = down;
            pointer.Enqueue(new PointerEvent(down ? PointerAction.Down : PointerAction.Up, position));
        }
    }
}
