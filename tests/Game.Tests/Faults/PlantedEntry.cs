using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Engine.Content;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Entries other than regular files planted where the game expects one of its files, and a guard for code that might block on them.</summary>
internal static class PlantedEntry
{
    /// <summary>Replaces whatever is at <paramref name="path"/> with an entry of <paramref name="kind"/> (a device is a link to /dev/zero, which never ends).</summary>
    public static void Plant(string path, FileKind kind)
    {
        File.Delete(path);
        switch (kind)
        {
            case FileKind.NamedPipe: Assert.True(MakeFifo(path, 0x180) == 0, $"mkfifo {path} failed"); break;
            case FileKind.Folder: Directory.CreateDirectory(path); break;
            case FileKind.Device: File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> on its own thread and fails when it has not returned within <paramref name="seconds"/>;
    /// every named pipe in <paramref name="folder"/> is then opened for reading and writing, which never waits, so
    /// whatever blocks on one goes on and the suite does not hang.
    /// </summary>
    public static void WithinSeconds(double seconds, string folder, Action work)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        });
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(seconds)))
        {
            for (int tries = 0; tries < 30 && !thread.Join(TimeSpan.FromSeconds(1)); tries++)
                foreach (string entry in Directory.EnumerateFileSystemEntries(folder))
                    if (RegularFile.KindOf(entry) == FileKind.NamedPipe)
                        using (new FileStream(entry, FileMode.Open, FileAccess.ReadWrite)) { }
            Assert.Fail($"the game was still blocked after {seconds} s");
        }
        failure?.Throw();
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
