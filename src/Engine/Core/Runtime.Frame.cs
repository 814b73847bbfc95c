namespace Engine.Core;

public sealed partial class Runtime
{
    private float _physicsAccumulator;

    /// <summary>True from the start of a frame until its end-of-frame routines run.</summary>
    internal bool BeforeEndOfFrame { get; private set; }

    /// <summary>Runs one frame that took <paramref name="rawDelta"/> real seconds, in the engine's fixed order.</summary>
    public void RunFrame(float rawDelta)
    {
        Current = this;
        Clock.Advance(rawDelta);
        BeforeEndOfFrame = true;

        // 1. Work handed over by other threads.
        MainThread.Drain(HookFailed);

        // 2. Pointer input.
        Pointer.BeginFrame();
        ForEachSystem(static (s, runtime) => s.DispatchPointer(runtime.Pointer));

        // 3. Fixed physics steps owed by the game time that passed.
        RunPhysicsSteps();

        // 4. First-frame hooks of behaviours made since the last frame.
        RunFirstFrames();

        // 5. Per-frame hooks.
        ForEachBehaviour(b => b.OnFrame());

        // 6. Timed routines, then delayed calls.
        Routines.ResumeTimed();
        DelayedCalls.RunDue();

        // 7. Tweens and animators, then late hooks.
        ForEachSystem(static (s, _) => s.Advance());
        ForEachBehaviour(b => b.OnLateFrame());

        // 8. Drawing.
        if (Renderer != null)
        {
            try { Renderer.Render(this); }
            catch (Exception e) { HookFailed(e); }
        }

        // 9. End-of-frame routines.
        BeforeEndOfFrame = false;
        Routines.ResumeEndOfFrame();

        // 10. Destroyed objects leave the tree.
        FlushDestroyed();

        // 11. Work that needs the finished frame, in the systems' order: the scene loader, first, replaces the loaded
        // scenes; the runtime's content, last of the standard systems, then writes the preferences once for everything
        // the frame changed, a scene load's destroy and creation hooks included.
        ForEachSystem(static (s, _) => s.EndFrame());
    }

    private void RunPhysicsSteps()
    {
        _physicsAccumulator += Clock.DeltaTime;
        if (_physicsAccumulator >= Clock.FixedStep) RunOwedSteps();
        Clock.SinceFixedStep = _physicsAccumulator;
    }

    private void RunOwedSteps()
    {
        Clock.InPhysicsStep = true;
        try
        {
            while (_physicsAccumulator >= Clock.FixedStep)
            {
                _physicsAccumulator -= Clock.FixedStep;
                ForEachBehaviour(b => b.OnPhysicsStep());
                ForEachSystem(static (s, _) => s.PhysicsStep(Clock.FixedStep));
            }
        }
        finally
        {
            Clock.InPhysicsStep = false;
        }
    }

    private void RunFirstFrames()
    {
        if (_firstFramePending.Count == 0) return;
        // The hooks may create behaviours, which wait for the next frame; behaviours of inactive objects stay pending.
        using Snapshot<Behaviour>.Copy batch = _firstFrameBatch.Take(_firstFramePending);
        foreach (Behaviour b in batch)
        {
            if (!b.IsActiveAndEnabled || b.IsStarted) continue;
            b.IsStarted = true;
            _firstFramePending.Remove(b);
            Guard(b.OnFirstFrame);
        }
    }

    // The hooks given here and to ForEachBehaviour capture nothing, so each is one delegate for the whole run rather
    // than garbage every frame.
    private void ForEachSystem(Action<EngineSystem, Runtime> hook)
    {
        foreach (EngineSystem s in _systems)
        {
            try { hook(s, this); }
            catch (Exception e) { HookFailed(e); }
        }
    }

    private void ForEachBehaviour(Action<Behaviour> hook)
    {
        // Behaviours added meanwhile are appended and not started, so they wait for the next frame.
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = _behaviours[i];
            if (!b.IsStarted || !b.IsActiveAndEnabled) continue;
            try { hook(b); }
            catch (Exception e) { HookFailed(e); }
        }
    }
}
