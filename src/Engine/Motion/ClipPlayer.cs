using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// Plays one of its clips on its object, the default one by itself when the object becomes active; a clip that does
/// not loop stops at its end, keeping its last pose, and rewinds to 0 for the next play.
/// </summary>
public sealed class ClipPlayer : Component, IClipDriver
{
    /// <summary>The clips this player knows, by name.</summary>
    public List<AnimationClip> Clips = new();

    /// <summary>The clip <see cref="Play()"/> plays; empty for the first clip.</summary>
    public string DefaultClip = "";

    /// <summary>Whether the default clip starts whenever the object becomes active.</summary>
    public bool PlayAutomatically = true;

    /// <summary>Multiplies the clip's speed.</summary>
    public float Speed = 1f;

    /// <summary>Plays on real (unscaled) time, on through a paused game.</summary>
    public bool UseRealTime;

    private readonly ClipPlayback _playback = new();

    bool IClipDriver.UsesRealTime => UseRealTime;

    /// <summary>True while a clip plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The clip that plays or played last (the default one before any play).</summary>
    public AnimationClip? Clip => _playback.Clip ?? Default;

    /// <summary>Seconds into the current clip.</summary>
    public float Time
    {
        get => _playback.Time;
        set
        {
            Select(Clip);
            _playback.Time = Math.Max(0f, value);
        }
    }

    /// <summary>How far through the current clip, 0 to 1; setting it moves the play head without posing (see <see cref="Sample"/>).</summary>
    public float NormalizedTime
    {
        get => _playback.NormalizedTime;
        set
        {
            Select(Clip);
            _playback.NormalizedTime = value;
        }
    }

    private AnimationClip? Default => DefaultClip.Length > 0 ? Find(DefaultClip) : Clips.FirstOrDefault();

    /// <summary>Plays the default clip; one already playing goes on without rewinding.</summary>
    public bool Play() => Play(Default);

    /// <summary>Plays the clip named <paramref name="clipName"/>; false (with a warning) when there is none.</summary>
    public bool Play(string clipName)
    {
        AnimationClip? clip = Find(clipName);
        if (clip == null) Log.Warning($"Clip player on '{Name}' has no clip '{clipName}'.");
        return Play(clip);
    }

    /// <summary>Stops playing and rewinds to 0; the pose stays as it is.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _playback.Time = 0f;
    }

    /// <summary>Poses the object as the current clip has it at the current time, playing or not.</summary>
    public void Sample()
    {
        if (Clip == null) return;
        Clip.Sample(SceneObject, _playback.Clip == null ? 0f : _playback.Time);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        SceneObject.Runtime.GetSystem<AnimationSystem>()?.Register(this);
        if (PlayAutomatically) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => SceneObject.Runtime.GetSystem<AnimationSystem>()?.Unregister(this);

    void IClipDriver.Tick(float delta, int frame)
    {
        if (!IsPlaying) return;
        _playback.Advance(SceneObject, delta * Speed, frame);
        if (_playback.Ended && IsPlaying && _playback.Clip != null)
        {
            IsPlaying = false;
            _playback.Time = 0f;
        }
    }

    private bool Play(AnimationClip? clip)
    {
        if (clip == null) return false;
        if (IsPlaying && _playback.Clip == clip) return true;
        float from = _playback.Clip == clip ? _playback.Time : 0f;
        _playback.Start(clip, from, SceneObject.Runtime.Clock.FrameCount);
        IsPlaying = true;
        return true;
    }

    private void Select(AnimationClip? clip)
    {
        if (clip != null && _playback.Clip != clip) _playback.Start(clip, 0f, SceneObject.Runtime.Clock.FrameCount);
    }

    private AnimationClip? Find(string name) => Clips.Find(c => c.Name == name);
}
