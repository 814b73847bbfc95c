using Engine.Core;

namespace Engine.Motion;

/// <summary>Advances the enabled animators and clip players once per frame (step 7), after the tweens.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<IClipDriver> _drivers = new();
    private readonly Snapshot<IClipDriver> _ticking = new();

    internal void Register(IClipDriver driver)
    {
        if (!_drivers.Contains(driver)) _drivers.Add(driver);
    }

    internal void Unregister(IClipDriver driver) => _drivers.Remove(driver);

    // Events may enable or disable players while the walk goes on.
    /// <inheritdoc/>
    protected internal override void Advance() =>
        _ticking.ForEachStillIn(_drivers, Runtime.Clock,
            static (d, clock) => d.Tick(d.UsesRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime, clock.FrameCount), Runtime.HookFailed);

    /// <inheritdoc/>
    protected internal override void Shutdown() => _drivers.Clear();
}
