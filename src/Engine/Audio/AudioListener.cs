using Engine.Core;

namespace Engine.Audio;

/// <summary>The ear of the current runtime: one master volume over every source.</summary>
public static class AudioListener
{
    private static AudioSystem Audio =>
        Runtime.Current?.GetSystem<AudioSystem>() ?? throw new InvalidOperationException("No engine runtime with audio is running.");

    /// <summary>The master volume, 0 (mute) to 1.</summary>
    public static float Volume
    {
        get => Audio.ListenerVolume;
        set => Audio.ListenerVolume = value;
    }
}
