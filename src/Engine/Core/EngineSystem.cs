namespace Engine.Core;

/// <summary>An engine service that takes part in fixed points of the frame (physics, UI input, tweens, drawing).</summary>
public abstract class EngineSystem
{
    /// <summary>The runtime the system belongs to.</summary>
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Dispatches this frame's pointer events.</summary>
    protected internal virtual void DispatchPointer(PointerInput pointer) { }

    /// <summary>Advances one fixed step, after the behaviours' physics-step hooks.</summary>
    protected internal virtual void PhysicsStep(float step) { }

    /// <summary>Advances time-driven motion (tweens, animators) once per frame, before the late hooks.</summary>
    protected internal virtual void Advance() { }

    /// <summary>Called after the behaviours' pause hooks when the application is paused or resumed.</summary>
    protected internal virtual void AppPaused(bool paused) { }

    /// <summary>Runs at the very end of the frame, after destroyed objects have left the tree (scene loads take effect here).</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>Called when the runtime shuts down.</summary>
    protected internal virtual void Shutdown() { }
}
