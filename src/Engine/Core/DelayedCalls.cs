using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Calls of a behaviour's method, by name, after a delay in game seconds; cancelled by name.</summary>
public sealed class DelayedCalls
{
    private sealed record Pending(Behaviour Owner, string Method, double Due, int SinceFrame);

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();
    private readonly Runtime _runtime;

    internal DelayedCalls(Runtime runtime) => _runtime = runtime;

    internal void Schedule(Behaviour owner, string method, float delay)
    {
        if (Find(owner.GetType(), method) == null)
        {
            Log.Error($"Delayed call: {owner.GetType().Name} has no method '{method}' without arguments.");
            return;
        }
        _pending.Add(new Pending(owner, method, _runtime.Clock.GameTime + delay, _runtime.Clock.FrameCount));
    }

    internal void Cancel(Behaviour owner, string? method) =>
        _pending.RemoveAll(p => p.Owner == owner && (method == null || p.Method == method));

    internal bool IsPending(Behaviour owner, string method) => _pending.Exists(p => p.Owner == owner && p.Method == method);

    /// <summary>Runs every call that is due, in the order they fall due.</summary>
    internal void RunDue()
    {
        if (_pending.Count == 0) return;
        // Calls wait for many frames, so the check for due ones is a plain loop into a kept list.
        Clock clock = _runtime.Clock;
        foreach (Pending p in _pending)
            if (p.Due <= clock.GameTime && p.SinceFrame < clock.FrameCount) _due.Add(p);
        if (_due.Count == 0) return;
        try
        {
            _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
            foreach (Pending p in _due)
            {
                // A call cancelled by an earlier one in this batch no longer runs.
                if (!_pending.Remove(p) || !p.Owner.IsAlive) continue;
                try { Find(p.Owner.GetType(), p.Method)!.Invoke(p.Owner, null); }
                catch (TargetInvocationException e)
                {
                    if (!_runtime.StopOnContentError(e)) Log.Error($"Delayed call {p.Owner.GetType().Name}.{p.Method} failed: {e.InnerException}");
                }
            }
        }
        finally
        {
            _due.Clear();
        }
    }

    internal void CancelAll(Behaviour owner) => Cancel(owner, null);

    private static MethodInfo? Find(Type type, string name) => Methods.GetOrAdd((type, name), key =>
    {
        for (Type? t = key.Item1; t != null; t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    });
}
