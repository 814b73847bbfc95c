/*
 * Converts between WAV bytes and clips. FromWav walks the RIFF chunks, gathers the format and the
 * data length, checks them and passes the untouched file to the private constructor, which works
 * out the clip's length; it decodes no samples. EncodeWav goes the other way for generated mono
 * sounds, and its output is a file FromWav accepts.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

public sealed partial class AudioClip
{
    private const ushort Pcm = 1, IeeeFloat = 3, Extensible = 0xFFFE;

    /// <summary>Reads a WAV file held in memory; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static AudioClip FromWav(byte[] file, string name)
    {
        ReadOnlySpan<byte> data = file;
        if (data.Length < 12 || Tag(data, 0) != "RIFF" || Tag(data, 8) != "WAVE")
            throw new InvalidDataException($"'{name}' is not a RIFF WAVE file.");

        // Zero channels and null data bytes mean the chunk has not been seen; both are checked
        // after the loop, so chunks may come in any order.
        int channels = 0, sampleRate = 0, bits = 0;
        long? dataBytes = null;
        // Chunks start after the 12-byte RIFF header. Fewer than 8 bytes left cannot hold a chunk
        // header and are ignored.
        for (int at = 12; at + 8 <= data.Length;)
        {
            string id = Tag(data, at);
            // Held as a long so that a 32-bit size near 4 GB neither turns negative nor overflows
            // when added to the position.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            int body = at + 8;
            if (id == "fmt ")
            {
                if (size < 16 || body + 16 > data.Length) throw new InvalidDataException($"'{name}' has a short format chunk.");
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(data[body..]);
                if (format is not (Pcm or IeeeFloat or Extensible))
                    throw new InvalidDataException($"'{name}' uses compression {format}; only PCM and float WAV files play.");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 2)..]);
                // A rate beyond the int range turns negative here and is refused after the loop.
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(data[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 14)..]);
            }
            else if (id == "data")
            {
                // A writer that never patched the size leaves it too large; the bytes present are what plays.
                dataBytes = Math.Min(size, data.Length - body);
            }
            // Chunks are padded to even lengths: a 5-byte body at 20 puts the next chunk at 26.
            // Capping at the file's end keeps the cast in range and ends the loop.
            at = (int)Math.Min(data.Length, body + size + (size & 1));
        }

        if (channels == 0) throw new InvalidDataException($"'{name}' has no format chunk.");
        if (dataBytes == null) throw new InvalidDataException($"'{name}' has no data chunk.");
        // With the channel check above, this also keeps the constructor's length division from
        // dividing by zero.
        if (sampleRate <= 0 || bits is not (8 or 16 or 24 or 32))
            throw new InvalidDataException($"'{name}' has an unsupported format ({sampleRate} Hz, {bits} bits).");
        return new AudioClip(name, file, sampleRate, channels, bits, dataBytes.Value);
    }

    /// <summary>A minimal 16-bit PCM WAV file of <paramref name="samples"/> (one channel), for generated sounds.</summary>
    public static byte[] EncodeWav(ReadOnlySpan<short> samples, int sampleRate)
    {
        // Two bytes per sample after a 44-byte header: 100 samples give 200 data bytes and a
        // 244-byte file.
        int dataBytes = samples.Length * 2;
        var file = new byte[44 + dataBytes];
        Span<byte> w = file;
        Encoding.ASCII.GetBytes("RIFF").CopyTo(w);
        // The RIFF size leaves out its own first 8 bytes, so 44 becomes 36; for 100 samples it is
        // 236.
        BinaryPrimitives.WriteUInt32LittleEndian(w[4..], (uint)(36 + dataBytes));
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(w[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(w[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(w[20..], Pcm);
        BinaryPrimitives.WriteUInt16LittleEndian(w[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(w[24..], (uint)sampleRate);
        // Bytes per second, then bytes per sample frame: one channel of 2 bytes, so 44100 Hz gives
        // 88200 and 2.
        BinaryPrimitives.WriteUInt32LittleEndian(w[28..], (uint)(sampleRate * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(w[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(w[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(w[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(w[40..], (uint)dataBytes);
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(w[(44 + 2 * i)..], samples[i]);
        return file;
    }

    /// <summary>
    /// Needs four bytes from the position on, which callers check first. Spaces count, as in "fmt
    /// ".
    /// </summary>
    private static string Tag(ReadOnlySpan<byte> data, int at) => Encoding.ASCII.GetString(data.Slice(at, 4));
}
