using Engine.Core;

namespace Engine.Motion;

/// <summary>The play head of one clip on one object: advances time, fires the events it passes and poses the object.</summary>
internal sealed class ClipPlayback
{
    private bool _includeStart;
    private int _startFrame = -1;

    internal AnimationClip? Clip { get; private set; }
    private float _time;

    /// <summary>Seconds into the clip; moving it lets a clip that ended play again.</summary>
    internal float Time
    {
        get => _time;
        set
        {
            _time = value;
            Ended = false;
        }
    }

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    internal bool Ended { get; private set; }

    /// <summary>Bumped by every start, so a caller can tell that an event restarted playback.</summary>
    internal int Version { get; private set; }

    internal float NormalizedTime
    {
        get => Clip == null || Clip.Duration <= 0f ? 0f : Time / Clip.Duration;
        set => Time = Clip == null ? 0f : value * Clip.Duration;
    }

    /// <summary>Starts <paramref name="clip"/> at <paramref name="time"/>; events at exactly that time fire on the next advance.</summary>
    internal void Start(AnimationClip? clip, float time, int frame)
    {
        clip?.CheckOnce();
        Clip = clip;
        Time = clip == null ? 0f : Math.Clamp(time, 0f, clip.Duration);
        Ended = false;
        _includeStart = true;
        _startFrame = frame;
        Version++;
    }

    internal void Clear()
    {
        Clip = null;
        Version++;
    }

    /// <summary>Moves on by <paramref name="delta"/> seconds (none in the frame playback started), then events, then the pose.</summary>
    internal void Advance(SceneObject owner, float delta, int frame)
    {
        AnimationClip? clip = Clip;
        if (clip == null || Ended) return;
        if (frame == _startFrame) delta = 0f;
        float length = clip.Duration;
        float from = Time;
        float to = from + Math.Max(0f, delta);
        bool includeStart = _includeStart;
        _includeStart = false;
        int version = Version;

        if (clip.Loop && length > 0f)
        {
            while (to > length)
            {
                if (!FireEvents(owner, clip, from, length, includeStart, version)) return;
                from = 0f;
                includeStart = true;
                to -= length;
            }
        }
        else if (to >= length)
        {
            to = length;
            Ended = true;
        }
        _time = to;
        clip.Sample(owner, to);
        FireEvents(owner, clip, from, to, includeStart, version);
    }

    /// <summary>Fires the events in (from, to], or [from, to] at a start; false when one of them restarted playback.</summary>
    private bool FireEvents(SceneObject owner, AnimationClip clip, float from, float to, bool includeStart, int version)
    {
        foreach (ClipEvent e in clip.Events)
        {
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !includeStart)) continue;
            ClipEventDispatch.Fire(owner, clip, e);
            if (Version != version || !owner.IsAlive) return false;
        }
        return true;
    }
}
