namespace Engine.Motion;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slowly along a sine quarter.</summary>
    InSine,
    /// <summary>Ends slowly along a sine quarter.</summary>
    OutSine,
    /// <summary>Slow at both ends along a sine half.</summary>
    InOutSine,
    /// <summary>Accelerates from rest (t²).</summary>
    InQuad,
    /// <summary>Decelerates to rest; the default ease.</summary>
    OutQuad,
    /// <summary>Accelerates, then decelerates (quadratic halves).</summary>
    InOutQuad,
    /// <summary>Accelerates from rest (t³).</summary>
    InCubic,
    /// <summary>Decelerates to rest (cubic).</summary>
    OutCubic,
    /// <summary>Accelerates, then decelerates (cubic halves).</summary>
    InOutCubic,
    /// <summary>Pulls back below the start before moving on.</summary>
    InBack,
    /// <summary>Overshoots the end, then settles on it.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
}
