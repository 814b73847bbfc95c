using System.Text;

namespace Engine.Content;

/// <summary>
/// Reads files only when they are regular files (links followed). A named pipe in place of a file would block its
/// reader forever and a device may never end, so every other kind counts as unreadable.
/// </summary>
public static class RegularFile
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>What <paramref name="path"/> names; links are followed unless <paramref name="followLinks"/> is false.</summary>
    public static FileKind KindOf(string path, bool followLinks = true) => FileStatus.Of(path, followLinks).Kind;

    /// <summary>
    /// The bytes of the regular file at <paramref name="path"/>, or null when nothing is there. Throws an
    /// <see cref="IOException"/> naming the file when it is of another kind or holds more than <paramref name="maxBytes"/>.
    /// </summary>
    public static byte[]? ReadAllBytes(string path, long maxBytes = long.MaxValue)
    {
        (FileKind kind, long size) = FileStatus.Of(path, followLinks: true);
        if (kind == FileKind.Missing) return null;
        if (kind != FileKind.Regular) throw new IOException($"{path} is {Describe(kind)}, not a regular file");
        if (size > maxBytes) throw new IOException($"{path} holds {size} bytes, more than the {maxBytes} allowed");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var bytes = new MemoryStream((int)Math.Min(size, Array.MaxLength));
        byte[] chunk = new byte[64 * 1024];
        for (int read; (read = stream.Read(chunk)) > 0;)
        {
            bytes.Write(chunk, 0, read);
            // A file that grew after the size check is refused too.
            if (bytes.Length > maxBytes) throw new IOException($"{path} holds more than the {maxBytes} bytes allowed");
        }
        return bytes.ToArray();
    }

    /// <summary>The UTF-8 text of the regular file at <paramref name="path"/> (a byte-order mark is skipped), or null when nothing is there; throws as <see cref="ReadAllBytes"/> does.</summary>
    public static string? ReadAllText(string path)
    {
        byte[]? bytes = ReadAllBytes(path);
        return bytes == null ? null : Encoding.UTF8.GetString(WithoutByteOrderMark(bytes).Span);
    }

    /// <summary>The bytes after a leading UTF-8 byte-order mark, or all of them when there is none.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes.AsMemory(ByteOrderMark.Length) : bytes;

    /// <summary>The kind in words, for messages: "a named pipe", "a folder", ...</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a symbolic link",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        _ => "a socket",
    };
}
