using System.Collections;

namespace Engine.Core;

/// <summary>A component that runs code each frame, owns routines and delayed calls, and receives physics and lifecycle callbacks.</summary>
public abstract partial class Behaviour : Component
{
    internal bool IsStarted { get; set; }
    internal bool IsFramePending { get; set; }

    /// <summary>Runs once before the first <see cref="OnFrame"/>, never inside the call that created the object.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Runs once per frame while active and enabled.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Runs once per fixed physics step, before the world steps.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Runs once per frame after tweens and animators have advanced.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Runs when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>Starts a routine owned by this behaviour; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => SceneObject.Runtime.Routines.Start(this, steps);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine this behaviour owns.</summary>
    public void StopAllRoutines() => SceneObject.Runtime.Routines.StopAll(this);

    /// <summary>Calls the method named <paramref name="methodName"/> (no arguments) after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => SceneObject.Runtime.DelayedCalls.Schedule(this, methodName, delay);

    /// <summary>Cancels every pending delayed call of <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => SceneObject.Runtime.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => SceneObject.Runtime.DelayedCalls.Cancel(this, null);

    /// <summary>Whether a delayed call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => SceneObject.Runtime.DelayedCalls.IsPending(this, methodName);
}
