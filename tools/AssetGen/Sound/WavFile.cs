/*
 * Turns a finished clip into a WAV file in one pass: a 44-byte header whose sizes follow from the
 * sample count, then each sample clamped and scaled to 16 bits.
 */
namespace AssetGen.Sound;

/// <summary>Writes samples in [-1, 1] as a 44.1 kHz 16-bit mono PCM WAV.</summary>
internal static class WavFile
{
    public const int SampleRate = 44100;

    public static void Write(float[] samples, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // This size leaves out the file's first 8 bytes: 4 for "WAVE", 24 for the format chunk and
        // 8 for the data header make the 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);              // PCM
        w.Write((short)1);              // mono
        w.Write(SampleRate);
        w.Write(SampleRate * 2);        // bytes per second
        w.Write((short)2);              // bytes per frame
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
