using Engine.Core;
using Engine.Rendering;

/// <summary>Applies light settings. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class LightConfigurator : Behaviour
{
    /// <summary>The camera.</summary>
    public Camera? mainCamera;

    /// <summary>The sun.</summary>
    public Light? sun;

    /// <summary>The settings.</summary>
    public LightConfiguration? configuration;

    /// <summary>Seconds of a change.</summary>
    public float interpolationDuration;
}
