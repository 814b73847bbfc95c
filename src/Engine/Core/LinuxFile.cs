using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Core;

/// <summary>
/// Opening files on Linux past .NET, for what it does not offer: the system's append flag, and a file locked only by
/// the lock asked for (.NET takes a lock of its own on every file it opens).
/// </summary>
internal static partial class LinuxFile
{
    /// <summary>Open for reading only.</summary>
    public const int ReadOnly = 0x0;

    /// <summary>Open for writing only.</summary>
    public const int WriteOnly = 0x1;

    /// <summary>Make the file when it is missing.</summary>
    public const int Create = 0x40;

    /// <summary>Every write goes to the end of the file as it is at that moment.</summary>
    public const int Append = 0x400;

    private const int CloseOnExec = 0x80000;
    private const uint ReadWriteForAll = 0x1B6; // 0666, less the umask

    /// <summary>
    /// Opens <paramref name="path"/> with <paramref name="flags"/> (never inherited by child processes); throws the
    /// exceptions .NET's own opening throws for the same causes.
    /// </summary>
    public static SafeFileHandle Open(string path, int flags)
    {
        int descriptor = OpenCall(path, flags | CloseOnExec, ReadWriteForAll);
        if (descriptor < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>The exception .NET throws for the system error <paramref name="error"/> on <paramref name="path"/>.</summary>
    public static Exception Failure(int error, string path)
    {
        string message = $"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'";
        return error switch
        {
            1 or 13 or 30 => new UnauthorizedAccessException(message), // EPERM, EACCES, EROFS
            2 or 20 => new DirectoryNotFoundException(message), // ENOENT, ENOTDIR: a folder on the way
            36 => new PathTooLongException(message), // ENAMETOOLONG
            _ => new IOException(message, error),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenCall(string path, int flags, uint mode);

    /// <summary>The system's flock on an open file.</summary>
    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    public static partial int Flock(SafeFileHandle file, int operation);
}
