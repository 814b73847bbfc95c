namespace Engine.Physics;

/// <summary>How a pushed vector changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>A force acting during the next step: the velocity changes by force × step / mass.</summary>
    Force,

    /// <summary>An instant push: the velocity changes by impulse / mass at once.</summary>
    Impulse,
}
