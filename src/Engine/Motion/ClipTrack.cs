namespace Engine.Motion;

/// <summary>Keyframes of one property of the animated object or of a descendant found by name path.</summary>
public sealed class ClipTrack
{
    /// <summary>The property names a track can animate.</summary>
    public static readonly IReadOnlyList<string> Properties = ["position", "rotation", "scale", "color", "alpha", "active"];

    /// <summary>A "/"-separated path of child names below the animated object; empty for the object itself.</summary>
    public string Path = "";

    /// <summary>"position", "rotation" or "scale" (local, rotation as Euler degrees), "color", "alpha" (of the first coloured component) or "active".</summary>
    public string Property = "position";

    /// <summary>The keyframes in time order; values between them are linear, the active flag steps.</summary>
    public List<ClipKey> Keys = new();
}
