using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>What a pointer handler learns about the pointer: where it is, where it was pressed, and what it hit.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's position in window pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the previous event of this press, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer at this event, or null.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The topmost raycast target under the pointer when it was pressed, or null.</summary>
    public SceneObject? PressHit { get; internal set; }

    /// <summary>True from the begin-drag event until the end-drag event.</summary>
    public bool IsDragging { get; internal set; }
}
