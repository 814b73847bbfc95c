using Engine.Core;

namespace Engine.Motion;

/// <summary>A component the animation system advances once per frame.</summary>
internal interface IClipDriver
{
    /// <summary>Whether the driver plays on real (unscaled) time.</summary>
    bool UsesRealTime { get; }

    /// <summary>Advances by <paramref name="delta"/> seconds in frame <paramref name="frame"/>.</summary>
    void Tick(float delta, int frame);
}
