namespace Engine.Motion;

/// <summary>A method called by name on the animated object's behaviours when playback passes a time of the clip.</summary>
public sealed class ClipEvent
{
    /// <summary>Seconds from the start of the clip; the clip's length marks its end.</summary>
    public float Time;

    /// <summary>The method to call: one with no parameter, an int, a float or a string.</summary>
    public string Function = "";

    /// <summary>The argument for an int parameter.</summary>
    public int Int;

    /// <summary>The argument for a float parameter.</summary>
    public float Float;

    /// <summary>The argument for a string parameter.</summary>
    public string String = "";
}
