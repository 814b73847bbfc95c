using System.Collections;

namespace Engine.Core;

/// <summary>Keeps every live routine of a runtime and resumes each at its point of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(Runtime runtime) => Runtime = runtime;

    internal Runtime Runtime { get; }

    /// <summary>The number of routines not yet done.</summary>
    public int Count => _routines.Count(r => !r.IsDone);

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(this, owner, steps);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.SceneObject.Name}' is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (Routine r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes routines waiting for the next frame or for elapsed game or real time.</summary>
    internal void ResumeTimed()
    {
        Clock clock = Runtime.Clock;
        int frame = clock.FrameCount;
        // Index loop: routines started meanwhile are appended and wait for a later frame.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _routines[i];
            if (r.IsDone || r.SinceFrame >= frame) continue;
            bool due = r.Kind switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.GameTime => clock.GameTime >= r.Until,
                Routine.WaitKind.RealTime => clock.RealTime >= r.Until,
                _ => false,
            };
            if (due) r.Step();
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        int frame = Runtime.Clock.FrameCount;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _routines[i];
            if (!r.IsDone && r.Kind == Routine.WaitKind.EndOfFrame && r.SinceFrame < frame) r.Step();
        }
        _routines.RemoveAll(r => r.IsDone);
    }
}
