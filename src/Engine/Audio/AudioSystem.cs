using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The runtime's sound: loaded clips, the listener volume and the sources playing. Playback is timed on the runtime's
/// real clock, so a source plays for its clip's length and then stops whether or not a device is open.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _playing = new();
    private readonly Snapshot<AudioSource> _advanced = new();
    private IAudioBackend _backend = new SilentAudioBackend();
    private float _listenerVolume = 1f;

    /// <summary>True once a real audio device is open; false while sound is silent.</summary>
    public bool IsDeviceOpen { get; private set; }

    /// <summary>The master volume, 0 to 1, that every source is multiplied by.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            _backend.SetMasterVolume(_listenerVolume);
        }
    }

    /// <summary>The sources playing now.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>Clips by resource path under their assets folder; null marks a path that failed to load.</summary>
    internal Dictionary<string, AudioClip?> Clips { get; } = new(StringComparer.Ordinal);

    internal IAudioBackend Backend => _backend;

    /// <summary>Opens the audio device for windowed runs; stays silent (and says so in the log) when none opens.</summary>
    public bool OpenDevice()
    {
        if (IsDeviceOpen) return true;
        RaylibAudioBackend? device = RaylibAudioBackend.TryOpen();
        if (device == null) return false;
        foreach (AudioSource s in _playing.ToArray()) s.Stop();
        _backend = device;
        _backend.SetMasterVolume(_listenerVolume);
        IsDeviceOpen = true;
        return true;
    }

    internal void Started(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void Stopped(AudioSource source) => _playing.Remove(source);

    /// <inheritdoc/>
    protected internal override void Advance() =>
        _advanced.ForEachStillIn(_playing, Runtime.Clock, static (s, clock) => s.Advance(clock.UnscaledDeltaTime, clock.FrameCount), Runtime.HookFailed);

    /// <inheritdoc/>
    protected internal override void Shutdown()
    {
        _playing.Clear();
        _backend.Dispose();
        _backend = new SilentAudioBackend();
        IsDeviceOpen = false;
    }
}
