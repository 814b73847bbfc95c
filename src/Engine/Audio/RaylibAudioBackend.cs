/*
 * Plays each source through its own alias of a sound loaded once per clip, so sources sharing a
 * clip can overlap. TryOpen opens the device and is the way to get an instance. Play reuses the
 * source's alias while its clip stays the same, and otherwise swaps it through Release and
 * TryLoad. Sounds stay loaded until Dispose, even when no voice uses them.
 */
using Engine.Core;
using Raylib_cs;

namespace Engine.Audio;

/// <summary>Plays through raylib's audio device: one loaded sound per clip and one alias of it per source.</summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Alias)> _voices = new();

    private RaylibAudioBackend() { }

    /// <summary>Opens the default device; null (with a warning) when there is none.</summary>
    internal static RaylibAudioBackend? TryOpen()
    {
        // Without a device raylib and ALSA report every output they tried; the warning below says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrorOutput.Muted(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning); // the hosts' level
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("No audio device opened; sound is silent.");
        return null;
    }

    public void Play(AudioSource source, AudioClip clip, float volume)
    {
        if (!_voices.TryGetValue(source, out var voice) || voice.Clip != clip)
        {
            // The old alias goes before the new clip loads, so if loading fails the source has no
            // voice, and Stop and SetVolume do nothing for it.
            Release(source);
            if (!TryLoad(clip, out Sound sound)) return;
            voice = (clip, Raylib.LoadSoundAlias(sound));
            _voices[source] = voice;
        }
        Raylib.SetSoundVolume(voice.Alias, volume);
        Raylib.PlaySound(voice.Alias);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) Raylib.StopSound(voice.Alias);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (_voices.TryGetValue(source, out var voice)) Raylib.SetSoundVolume(voice.Alias, volume);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Dispose()
    {
        // Release removes entries from _voices, so the loop walks a copy of the keys. Aliases
        // share their sound's samples and must go before the sounds; the device closes last.
        foreach (AudioSource source in _voices.Keys.ToArray()) Release(source);
        foreach (Sound s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    public void Release(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        Raylib.StopSound(voice.Alias);
        Raylib.UnloadSoundAlias(voice.Alias);
    }

    private bool TryLoad(AudioClip clip, out Sound sound)
    {
        if (_sounds.TryGetValue(clip, out sound)) return true;
        Wave wave = Raylib.LoadWaveFromMemory(".wav", clip.File);
        // A failure is not remembered, so each later Play of the clip decodes and logs again.
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Error($"Audio clip '{clip.Name}' could not be decoded by the device.");
            return false;
        }
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return true;
    }
}
