using System.Numerics;
using Engine.Core;

namespace Engine.Motion;

/// <summary>One keyframe of a clip track; the track's property decides which of the value fields it reads.</summary>
public sealed class ClipKey
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float Time;

    /// <summary>The value of alpha tracks, and of active tracks (0.5 or more is active).</summary>
    public float Value;

    /// <summary>The value of position, rotation (Euler degrees) and scale tracks.</summary>
    public Vector3 Vector;

    /// <summary>The value of colour tracks.</summary>
    public Color Color = Color.White;
}
