/*
 * Checks how sound clips are decoded from WAV bytes, loaded and cached by resource path, and
 * played by a pool of sources with no audio device open. Input comes from Wav, which rewrites the
 * header of an encoded clip, so the tests need no sound assets. The loading and playing tests run
 * inside a HeadlessHost, whose content library supplies the files and whose fixed frame time
 * drives playback.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Encodes silence, then overwrites the header's channel count (offset 22), bytes per frame
    /// (32) and bits per sample (34). The array is sized in 16-bit units so that the data matches
    /// that header: 8000 frames of 2 channels at 32 bits take 32000 shorts, which is 64000 bytes at
    /// 8 bytes a frame.
    /// </summary>
    private static byte[] Wav(int sampleRate, int channels, int bits, int frames)
    {
        byte[] mono = AudioClip.EncodeWav(new short[frames * channels * bits / 16], sampleRate);
        Span<byte> w = mono;
        BinaryPrimitives.WriteUInt16LittleEndian(w[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt16LittleEndian(w[32..], (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(w[34..], (ushort)bits);
        return mono;
    }

    /// <summary>
    /// The expected length is frames divided by rate, as in 11025 / 22050 = 0.5 s. The stereo and
    /// 32-bit rows would come out too long if the channel count or sample size were ignored.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 16, 11025, 0.5f)]
    [InlineData(44100, 2, 16, 4410, 0.1f)]
    [InlineData(8000, 2, 32, 8000, 1f)]
    public void LengthComesFromTheHeader(int rate, int channels, int bits, int frames, float seconds)
    {
        AudioClip clip = AudioClip.FromWav(Wav(rate, channels, bits, frames), "beep");
        Assert.Equal(seconds, clip.Length, 5);
        Assert.Equal((rate, channels, bits), (clip.SampleRate, clip.Channels, clip.BitsPerSample));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not riff")]
    [InlineData("no data")]
    [InlineData("compressed")]
    [InlineData("zero rate")]
    public void MalformedFilesFailWithAClearError(string fault)
    {
        byte[] good = Wav(8000, 1, 16, 100);
        // Cutting at 36 keeps the RIFF header and format chunk (12 + 24 bytes) and drops the data
        // chunk. Offset 20 is the format tag, where 1 means plain PCM. Offset 24 is the sample
        // rate; clearing its low two bytes makes it zero because 8000 fits in 16 bits.
        byte[] bad = fault switch
        {
            "empty" => [],
            "not riff" => [.. "RIFX"u8, .. good[4..]],
            "no data" => good[..36],
            "compressed" => Patch(good, 20, 2),
            _ => Patch(good, 24, 0),
        };
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(bad, "broken"));
        Assert.Contains("'broken'", e.Message);

        static byte[] Patch(byte[] file, int at, ushort value)
        {
            byte[] copy = file.ToArray();
            BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(at), value);
            return copy;
        }
    }

    [Fact]
    public void LoadByResourcePathCachesAndReportsMissingOrBadFiles()
    {
        string root = Directory.CreateTempSubdirectory("audio-assets-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "AudioClip"));
            File.WriteAllBytes(Path.Combine(root, "AudioClip", "coin.wav"), Wav(10000, 1, 16, 2500));
            File.WriteAllText(Path.Combine(root, "AudioClip", "junk.wav"), "not a sound");
            using var host = new HeadlessHost(content: new ContentLibrary(root));
            var errors = new List<string>();
            host.Runtime.Logged += OnLog;
            try
            {
                AudioClip? coin = AudioClip.Load("AudioClip/coin");
                Assert.NotNull(coin);
                Assert.Equal(0.25f, coin.Length, 5);
                Assert.Same(coin, AudioClip.Load("AudioClip/coin"));
                Assert.Null(AudioClip.Load("AudioClip/missing"));
                Assert.Null(AudioClip.Load("AudioClip/junk"));
                Assert.Null(AudioClip.Load("../outside"));
                // Asking for the junk clip again returns null but logs no second error, so four
                // failing loads give three messages.
                Assert.Null(AudioClip.Load("AudioClip/junk"));
            }
            finally
            {
                host.Runtime.Logged -= OnLog;
            }
            Assert.Equal(3, errors.Count); // each bad path once
            Assert.Contains(errors, m => m.Contains("AudioClip/missing"));

            void OnLog(LogLevel level, string message)
            {
                if (level == LogLevel.Error) errors.Add(message);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void PooledSourcePlaysForItsClipsLengthThenIsFreeAgainOnTheSilentBackend()
    {
        using var host = new HeadlessHost { FrameTime = 0.05f };
        var audio = host.Runtime.GetSystem<AudioSystem>()!;
        Assert.False(audio.IsDeviceOpen);
        AudioClip clip = AudioClip.FromWav(Wav(8000, 1, 16, 2000), "click"); // 0.25 s
        var manager = new SceneObject("AudioManager");
        var pool = Enumerable.Range(0, 3).Select(_ => manager.AddComponent<AudioSource>()).ToList();
        // Picks in pool order, so the first source is chosen again as soon as its clip has ended.
        AudioSource Free() => pool.First(s => s.Enabled && !s.IsPlaying);

        AudioSource first = Free();
        first.Clip = clip;
        first.Volume = 0.5f;
        first.Play();
        AudioSource second = Free();
        Assert.NotSame(first, second);
        second.Clip = clip;
        second.Loop = true;
        second.Play();
        host.Runtime.Clock.TimeScale = 0f; // sound runs on real time

        // At 0.05 s a step, four steps reach 0.20 s of the 0.25 s clip and the fifth reaches its
        // end. The looping source still plays after 25 steps, five clip lengths.
        host.Step(4);
        Assert.True(first.IsPlaying);
        Assert.Equal(2, audio.PlayingCount);
        host.Step(1);
        Assert.False(first.IsPlaying);
        Assert.Same(first, Free());
        host.Step(20);
        Assert.True(second.IsPlaying);

        // Disabling a source stops even a looping clip, and Play has no effect while it stays
        // disabled.
        second.Enabled = false;
        Assert.False(second.IsPlaying);
        second.Play();
        Assert.False(second.IsPlaying);
        Assert.Equal(0, audio.PlayingCount);

        AudioListener.Volume = 3f;
        Assert.Equal(1f, AudioListener.Volume);
    }
}
