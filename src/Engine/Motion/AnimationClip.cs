using Engine.Core;

namespace Engine.Motion;

/// <summary>A named animation: keyframe tracks, events and a length, as plain data that templates fill in.</summary>
public sealed partial class AnimationClip
{
    /// <summary>The clip's name, used by clip players.</summary>
    public string Name = "";

    /// <summary>Seconds the clip lasts; 0 means the time of its last key or event.</summary>
    public float Length;

    /// <summary>Whether playback wraps around at the end instead of holding the last pose.</summary>
    public bool Loop;

    /// <summary>The animated properties.</summary>
    public List<ClipTrack> Tracks = new();

    /// <summary>Methods called at given times.</summary>
    public List<ClipEvent> Events = new();

    private bool _checked;

    /// <summary>The length in seconds: <see cref="Length"/> when set, else the time of the last key or event.</summary>
    public float Duration
    {
        get
        {
            if (Length > 0f) return Length;
            float last = 0f;
            foreach (ClipTrack track in Tracks)
                foreach (ClipKey key in track.Keys) last = MathF.Max(last, key.Time);
            foreach (ClipEvent e in Events) last = MathF.Max(last, e.Time);
            return last;
        }
    }

    /// <summary>Sorts keys and events by time and logs tracks with an unknown property, once per clip.</summary>
    internal void CheckOnce()
    {
        if (_checked) return;
        _checked = true;
        foreach (ClipTrack track in Tracks)
        {
            track.Keys.Sort((a, b) => a.Time.CompareTo(b.Time));
            if (!ClipTrack.Properties.Contains(track.Property))
                Log.Error($"Animation clip '{Name}': track '{track.Path}' animates unknown property '{track.Property}'; it is ignored.");
        }
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
    }
}
