namespace Engine.Audio;

/// <summary>The backend when no audio device is open: every call is accepted and nothing is heard.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source, AudioClip clip, float volume) { }

    public void Stop(AudioSource source) { }

    public void Release(AudioSource source) { }

    public void SetVolume(AudioSource source, float volume) { }

    public void SetMasterVolume(float volume) { }

    public void Dispose() { }
}
