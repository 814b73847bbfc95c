namespace Engine.Motion;

/// <summary>How a looping tween starts each new cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays forward again.</summary>
    Restart,
    /// <summary>Plays forward, then backward, alternately.</summary>
    Yoyo,
}
