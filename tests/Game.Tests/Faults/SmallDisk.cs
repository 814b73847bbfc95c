using System.Diagnostics;
using TestSupport;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>
/// A 64 KiB tmpfs mounted for one test, filled to leave a given space free: a full disk without filling the machine's.
/// Mounting needs the superuser; elsewhere the test is skipped. Disposing unmounts and removes it.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const int SizeKiB = 64;

    private readonly string _mountPoint;

    private SmallDisk(string mountPoint) => _mountPoint = mountPoint;

    /// <summary>A folder on the disk, made on first use.</summary>
    public string Folder => Directory.CreateDirectory(Path.Combine(_mountPoint, "data")).FullName;

    private string Filler => Path.Combine(_mountPoint, "filler");

    /// <summary>Mounts a disk with <paramref name="freeKiB"/> free, or skips the test with the reason it cannot.</summary>
    public static SmallDisk Mount(int freeKiB)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) Assert.Skip("Mounting a small tmpfs needs the superuser on Linux.");
        string mountPoint = Directory.CreateTempSubdirectory("car-park-disk-").FullName;
        (int code, string said) = Run("mount", "-t", "tmpfs", "-o", $"size={SizeKiB}k", "tmpfs", mountPoint);
        if (code != 0)
        {
            Directory.Delete(mountPoint);
            Assert.Skip($"mount -t tmpfs was refused: {said.Trim()}");
        }
        var disk = new SmallDisk(mountPoint);
        if (freeKiB < SizeKiB) File.WriteAllBytes(disk.Filler, new byte[(SizeKiB - freeKiB) * 1024]);
        return disk;
    }

    /// <summary>Takes whatever space is left, as a disk does that other programs fill.</summary>
    public void FillUp()
    {
        // Unbuffered, so nothing is left to fail again when it closes.
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[512];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Gives the filled space back.</summary>
    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        // Lazily, so a file a failed test left open does not keep the disk mounted.
        Run("umount", "--lazy", _mountPoint);
        Directory.Delete(_mountPoint, recursive: true);
    }

    private static (int Code, string Said) Run(string program, params string[] args)
    {
        (int code, _, string said) = ChildProcess.Run(new ProcessStartInfo(program, args), TimeSpan.FromSeconds(30));
        return (code, said);
    }
}
