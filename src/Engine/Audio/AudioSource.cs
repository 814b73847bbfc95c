using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time at its own volume, once or looping; disabling, deactivating or destroying it stops it.
/// A sound that does not loop stops by itself after the clip's length in real seconds.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether playback starts again at the end.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip starts whenever the source becomes enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The source's volume, 0 to 1, applied at once to a sound that plays.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (IsPlaying) Audio?.Backend.SetVolume(this, _volume);
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends or the source stops.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip that plays.</summary>
    public float Time { get; private set; }

    private int _startFrame;

    private AudioSystem? Audio => SceneObject?.Runtime.GetSystem<AudioSystem>();

    /// <summary>Plays <see cref="Clip"/> from its start; ignored with a warning when there is no clip or the source is not active.</summary>
    public void Play()
    {
        if (Clip == null)
        {
            Log.Warning($"Audio source on '{Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source on '{Name}' is disabled or inactive; it cannot play '{Clip.Name}'.");
            return;
        }
        AudioSystem audio = Audio!;
        Time = 0f;
        IsPlaying = true;
        _startFrame = SceneObject.Runtime.Clock.FrameCount;
        audio.Started(this);
        audio.Backend.Play(this, Clip, _volume);
    }

    /// <summary>Stops the sound that plays, if any.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Time = 0f;
        AudioSystem? audio = Audio;
        audio?.Stopped(this);
        audio?.Backend.Stop(this);
    }

    /// <summary>Moves the play head on; the sound plays from the frame after it started, like tweens.</summary>
    internal void Advance(float delta, int frame)
    {
        if (!IsPlaying || Clip == null || frame == _startFrame) return;
        if (!IsAlive)
        {
            Stop();
            return;
        }
        Time += delta;
        if (Time < Clip.Length) return;
        if (Loop && Clip.Length > 0f)
        {
            Time %= Clip.Length;
            Audio!.Backend.Play(this, Clip, _volume);
        }
        else
        {
            Stop();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        Stop();
        Audio?.Backend.Release(this);
    }
}
