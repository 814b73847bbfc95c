using Engine.Content;
using Engine.Core;

namespace Engine.Audio;

/// <summary>A sound loaded from a WAV file; its length comes from the header, so it is known without an audio device.</summary>
public sealed partial class AudioClip
{
    private AudioClip(string name, byte[] file, int sampleRate, int channels, int bitsPerSample, long dataBytes)
    {
        Name = name;
        File = file;
        SampleRate = sampleRate;
        Channels = channels;
        BitsPerSample = bitsPerSample;
        Length = (float)((double)dataBytes / (channels * (bitsPerSample / 8)) / sampleRate);
    }

    /// <summary>The resource path (or name) the clip came from.</summary>
    public string Name { get; }

    /// <summary>Seconds the clip lasts.</summary>
    public float Length { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>The number of channels.</summary>
    public int Channels { get; }

    /// <summary>Bits per sample: 8, 16, 24 or 32.</summary>
    public int BitsPerSample { get; }

    /// <summary>The whole WAV file, for the device to decode.</summary>
    internal byte[] File { get; }

    /// <summary>The clip at <paramref name="resourcePath"/> (".wav" added) in the current content library; see <see cref="Load(ContentLibrary, string)"/>.</summary>
    public static AudioClip? Load(string resourcePath) => Load(ContentLibrary.Current, resourcePath);

    /// <summary>
    /// The clip at <paramref name="resourcePath"/> (".wav" added) in <paramref name="library"/>'s folder, loaded once per
    /// runtime; null with a logged error when it is missing, refused or not a WAV file it can read.
    /// </summary>
    public static AudioClip? Load(ContentLibrary library, string resourcePath)
    {
        AudioSystem? audio = Runtime.Current?.GetSystem<AudioSystem>();
        string key = Path.Join(library.AssetsFolder, resourcePath);
        if (audio != null && audio.Clips.TryGetValue(key, out AudioClip? cached)) return cached;
        AudioClip? clip = null;
        try
        {
            string path = library.Resolve(resourcePath, ".wav");
            byte[]? bytes = RegularFile.ReadAllBytes(path);
            if (bytes == null) Log.Error($"Audio clip '{resourcePath}' not found ({path}).");
            else clip = FromWav(bytes, resourcePath);
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Audio clip '{resourcePath}' cannot be loaded: {e.Message}");
        }
        if (audio != null) audio.Clips[key] = clip; // a failure is remembered too, so it is logged once
        return clip;
    }
}
