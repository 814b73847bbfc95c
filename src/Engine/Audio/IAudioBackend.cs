namespace Engine.Audio;

/// <summary>Where sources' sounds go: the audio device, or nowhere when there is none.</summary>
internal interface IAudioBackend : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from its beginning on <paramref name="source"/>'s voice.</summary>
    void Play(AudioSource source, AudioClip clip, float volume);

    /// <summary>Silences <paramref name="source"/>'s voice.</summary>
    void Stop(AudioSource source);

    /// <summary>Frees <paramref name="source"/>'s voice; the source has left the tree.</summary>
    void Release(AudioSource source);

    /// <summary>Changes the volume of <paramref name="source"/>'s voice.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Sets the volume every voice is multiplied by.</summary>
    void SetMasterVolume(float volume);
}
