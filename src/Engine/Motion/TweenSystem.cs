using Engine.Core;

namespace Engine.Motion;

/// <summary>Advances every running tween once per frame (step 7), in game time or, for tweens that ask, real time.</summary>
public sealed class TweenSystem : EngineSystem
{
    /// <summary>The ease of a tweener that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly List<Tween> _tweens = new();

    /// <summary>The number of top-level tweens and sequences still running.</summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive && t.Owner == null);

    internal T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills the running top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) =>
        ForTarget(target, t => t.Kill(complete));

    /// <summary>Jumps the running top-level tweens on <paramref name="target"/> to their end; returns how many.</summary>
    public int Complete(object target, bool withCallbacks = true) =>
        ForTarget(target, t => t.Complete(withCallbacks));

    /// <summary>Kills every running tween without completing it.</summary>
    public void KillAll()
    {
        foreach (Tween t in _tweens.ToArray()) t.Kill();
        _tweens.Clear();
    }

    /// <inheritdoc/>
    protected internal override void Advance()
    {
        if (_tweens.Count == 0) return;
        Clock clock = Runtime.Clock;
        // Tweens made during this loop are appended and born this frame, so they wait for the next one.
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween t = _tweens[i];
            if (!t.IsActive || t.Owner != null || t.BornFrame == clock.FrameCount) continue;
            if (t.IsLinkDead)
            {
                t.Drop();
                continue;
            }
            t.Goto(t.Elapsed + (t.UsesRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime), callbacks: true);
        }
        _tweens.RemoveAll(t => !t.IsActive || t.Owner != null);
    }

    /// <inheritdoc/>
    protected internal override void Shutdown() => _tweens.Clear();

    private int ForTarget(object target, Action<Tween> act)
    {
        int count = 0;
        foreach (Tween t in _tweens.ToArray())
        {
            if (!t.IsActive || t.Owner != null || !Equals(t.Target, target)) continue;
            act(t);
            count++;
        }
        return count;
    }
}
