using System.Runtime.InteropServices;
using Engine.Core;
using Microsoft.Win32.SafeHandles;

namespace Engine.Content;

/// <summary>
/// An advisory lock on a file that one process at a time holds, until it disposes of the lock or ends: the system lets
/// go of a dead process's locks, so a killed process never leaves one held. The file stays in place; removing it would
/// let a newcomer lock a fresh file while another process still holds the old one.
/// </summary>
public sealed class FileLock : IDisposable
{
    private const int Exclusive = 2;
    private const int NonBlocking = 4;
    private const int WouldBlock = 11;

    private readonly SafeFileHandle _file;

    private FileLock(SafeFileHandle file) => _file = file;

    /// <summary>
    /// Takes the lock on <paramref name="path"/> (made when missing) without waiting; null when another process holds it.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the file cannot be opened or locked.
    /// </summary>
    public static FileLock? TryTake(string path)
    {
        // Elsewhere .NET's own exclusive opening is the lock; it says "used by another process" in its exception.
        if (!OperatingSystem.IsLinux()) return new FileLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        SafeFileHandle file = LinuxFile.Open(path, LinuxFile.ReadOnly | LinuxFile.Create);
        if (LinuxFile.Flock(file, Exclusive | NonBlocking) == 0) return new FileLock(file);
        int error = Marshal.GetLastPInvokeError();
        file.Dispose();
        if (error == WouldBlock) return null;
        throw LinuxFile.Failure(error, path);
    }

    /// <summary>Lets go of the lock.</summary>
    public void Dispose() => _file.Dispose();
}
