using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// A handle on something that changes over time (a tweener, a sequence or a delayed call); made by the static
/// factories of this class and advanced by the runtime's <see cref="TweenSystem"/> in frame step 7.
/// </summary>
public abstract partial class Tween
{
    private double _elapsed;
    private bool _started;

    internal Tween(TweenSystem system)
    {
        System = system;
        BornFrame = system.Runtime.Clock.FrameCount;
    }

    internal TweenSystem System { get; }

    /// <summary>The frame the tween was made in; it first advances in the frame after.</summary>
    internal int BornFrame { get; }

    /// <summary>The sequence that owns and drives this tween, if any.</summary>
    internal Sequence? Owner { get; set; }

    internal float DelaySeconds { get; set; }
    internal bool UsesRealTime { get; set; }
    internal SceneObject? LinkedObject { get; set; }
    internal Component? LinkedComponent { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Updated { get; set; }

    /// <summary>The object kill and complete by target match against (a transform, a coloured component, ...).</summary>
    public object? Target { get; internal set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end (played out or completed on request).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds from the start of the delay to the end; infinite for endless loops.</summary>
    public double TotalDuration => DelaySeconds + ActiveDuration;

    /// <summary>Seconds played so far, the delay included.</summary>
    public double Elapsed => _elapsed;

    /// <summary>Seconds after the delay until the tween ends.</summary>
    internal abstract double ActiveDuration { get; }

    /// <summary>True once the tween is past its delay and has read its start values.</summary>
    internal bool HasStarted => _started;

    /// <summary>True when the tween is bound to an object or component that has been destroyed.</summary>
    internal bool IsLinkDead =>
        (LinkedObject != null && !LinkedObject.IsAlive) || (LinkedComponent != null && !LinkedComponent.IsAlive);

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        else IsActive = false;
    }

    /// <summary>Jumps to the end and finishes; <paramref name="withCallbacks"/> false skips every callback on the way.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive) return;
        StartIfNeeded();
        ApplyEnd(withCallbacks);
        Finish(withCallbacks);
    }

    /// <summary>Drops the tween without touching its target or running callbacks (its target died).</summary>
    internal void Drop() => IsActive = false;

    /// <summary>Moves the tween to <paramref name="time"/> seconds from its creation, delay included.</summary>
    internal void Goto(double time, bool callbacks)
    {
        if (!IsActive) return;
        _elapsed = time;
        if (time < DelaySeconds) return;
        StartIfNeeded();
        double local = Math.Min(time - DelaySeconds, ActiveDuration);
        Apply(local, callbacks);
        if (!IsActive) return; // a callback inside killed it
        if (callbacks) Run(Updated);
        if (local >= ActiveDuration) Finish(callbacks);
    }

    /// <summary>Reads start values; runs once, when the delay has passed.</summary>
    private protected virtual void OnStart() { }

    /// <summary>Sets the target to its state <paramref name="local"/> seconds after the delay.</summary>
    private protected abstract void Apply(double local, bool callbacks);

    /// <summary>Sets the target to its final state.</summary>
    private protected virtual void ApplyEnd(bool callbacks) => Apply(ActiveDuration, callbacks);

    /// <summary>Runs a user callback; a throw goes to the runtime's hook-failure handler instead of stopping other tweens.</summary>
    private protected void Run(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { System.Runtime.HookFailed(e); }
    }

    private void StartIfNeeded()
    {
        if (_started) return;
        _started = true;
        OnStart();
    }

    private void Finish(bool callbacks)
    {
        if (!IsActive) return;
        IsActive = false;
        IsComplete = true;
        if (callbacks) Run(Completed);
    }
}
