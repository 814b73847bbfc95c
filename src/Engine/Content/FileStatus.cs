using System.Runtime.InteropServices;

namespace Engine.Content;

/// <summary>The kind and size of a file-system entry, from the system's own status call (.NET does not tell a pipe from a file).</summary>
internal static partial class FileStatus
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>The kind of <paramref name="path"/> and its size in bytes (0 unless regular).</summary>
    public static (FileKind Kind, long Size) Of(string path, bool followLinks)
    {
        if (!_unavailable)
        {
            try
            {
                if (Statx(CurrentFolder, path, followLinks ? 0 : DoNotFollowLinks, TypeAndSize, out StatxBuffer status) == 0)
                    return (KindOf(status.Mode), status.Mode >> 12 == 0x8 ? (long)status.Size : 0);
                int error = Marshal.GetLastPInvokeError();
                if (error is NoSuchEntry or NotAFolder) return (FileKind.Missing, 0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
            }
        }
        return Managed(path, followLinks);
    }

    private static FileKind KindOf(ushort mode) => (mode >> 12) switch
    {
        0x8 => FileKind.Regular,
        0x4 => FileKind.Folder,
        0xA => FileKind.Link,
        0x1 => FileKind.NamedPipe,
        0x2 or 0x6 => FileKind.Device,
        _ => FileKind.Socket,
    };

    // Where the status call is missing or refused, only what .NET can tell: a folder, a link, or a file.
    private static (FileKind, long) Managed(string path, bool followLinks)
    {
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget != null) return (FileKind.Link, 0);
        if (Directory.Exists(path)) return (FileKind.Folder, 0);
        return info.Exists ? (FileKind.Regular, info.Length) : (FileKind.Missing, 0);
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, out StatxBuffer buffer);

    // The kernel's struct statx has the same layout on every architecture.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }
}
