namespace Engine.Content;

/// <summary>
/// Replaces files whole: the new contents go to a fresh temporary file beside the target, created exclusively (a file
/// or link already there is never opened, so nothing is written through a planted link), flushed to disk and renamed
/// over the target. A crash leaves the old file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    // A temporary file this old is left from a write that never reached its rename; younger ones may be another copy's.
    private static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Writes <paramref name="contents"/> to <paramref name="path"/>; <paramref name="beforeRename"/> runs between the
    /// flush and the rename (tests simulate a crash there). Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the write fails, leaving the target as it was.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents, Action? beforeRename = null)
    {
        string temp = TemporaryPath(path);
        bool created = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (created) TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// A fresh name for the temporary file of a write to <paramref name="path"/>: "NAME.tmp-PID-GUID", of the same length
    /// for every write of this process.
    /// </summary>
    public static string TemporaryPath(string path) => $"{path}.tmp-{Environment.ProcessId}-{Guid.NewGuid():N}";

    /// <summary>Removes the temporary files of <paramref name="path"/> that a crash left more than a minute ago.</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder == null || !Directory.Exists(folder)) return;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".tmp-*"))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > StaleTemporary) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder keeps its leftovers; the writes themselves report what fails.
        }
    }

    /// <summary>Deletes <paramref name="path"/> when it can; a file that cannot be deleted is left as it is.</summary>
    internal static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
