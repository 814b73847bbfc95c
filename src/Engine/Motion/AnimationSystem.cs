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

    /// <inheritdoc/>
    protected internal override void Advance()
    {
        if (_drivers.Count == 0) return;
        Clock clock = Runtime.Clock;
        // Events may enable or disable players, so walk a snapshot.
        using Snapshot<IClipDriver>.Copy drivers = _ticking.Take(_drivers);
        foreach (IClipDriver d in drivers)
        {
            if (!_drivers.Contains(d)) continue;
            try { d.Tick(d.UsesRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime, clock.FrameCount); }
            catch (Exception e) { Runtime.HookFailed(e); }
        }
    }

    /// <inheritdoc/>
    protected internal override void Shutdown() => _drivers.Clear();
}
