using System.Collections;

namespace Engine.Core;

/// <summary>A running routine: a sequence of steps owned by a behaviour, resumed by the frame loop as its waits end.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, NextFrame, GameTime, RealTime, EndOfFrame, Routine }

    private readonly RoutineScheduler _scheduler;
    private readonly IEnumerator _steps;
    private readonly List<Routine> _waiters = new(1);

    internal Routine(RoutineScheduler scheduler, Behaviour owner, IEnumerator steps)
    {
        _scheduler = scheduler;
        Owner = owner;
        _steps = steps;
    }

    /// <summary>The behaviour that owns the routine; the routine stops with it.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal WaitKind Kind { get; private set; }
    internal double Until { get; private set; }
    internal int SinceFrame { get; private set; }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop() => Finish();

    internal void Step()
    {
        if (IsDone) return;
        Kind = WaitKind.None;
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception e)
        {
            if (!_scheduler.Runtime.StopOnContentError(e)) Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.SceneObject.Name}' failed: {e}");
            Finish();
            return;
        }
        if (IsDone) return; // stopped from inside its own step
        if (!more)
        {
            Finish();
            return;
        }
        Wait(_steps.Current);
    }

    private void Wait(object? instruction)
    {
        Clock clock = _scheduler.Runtime.Clock;
        SinceFrame = clock.FrameCount;
        switch (instruction)
        {
            case null:
                Kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                Kind = WaitKind.GameTime;
                Until = clock.GameTime + w.Seconds;
                break;
            case WaitForRealSeconds w:
                Kind = WaitKind.RealTime;
                Until = clock.RealTime + w.Seconds;
                break;
            case WaitForEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                // Outside the frame loop, or already past the end-of-frame point: the next frame's end.
                if (!_scheduler.Runtime.BeforeEndOfFrame) SinceFrame = clock.FrameCount;
                else SinceFrame = clock.FrameCount - 1;
                break;
            case Routine other:
                WaitFor(other);
                break;
            case IEnumerator nested:
                WaitFor(_scheduler.Start(Owner, nested));
                break;
            default:
                // Anything else waits a frame, the way an unknown yield value does in most engines.
                Kind = WaitKind.NextFrame;
                break;
        }
    }

    private void WaitFor(Routine other)
    {
        Kind = WaitKind.Routine;
        if (other.IsDone) Step();
        else other._waiters.Add(this);
    }

    private void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        Kind = WaitKind.None;
        if (_waiters.Count == 0) return;
        Routine[] waiters = _waiters.ToArray();
        _waiters.Clear();
        foreach (Routine w in waiters)
            if (!w.IsDone && w.Kind == WaitKind.Routine) w.Step();
    }
}
