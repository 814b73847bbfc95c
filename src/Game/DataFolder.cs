using Engine.Content;
using Engine.Core;

namespace CarParkPuzzle;

/// <summary>Opens the folder the game keeps its saves, settings and log in, and says plainly why when it cannot.</summary>
internal static class DataFolder
{
    /// <summary>The engine log's file name in the data folder.</summary>
    public const string LogFile = "game.log";

    /// <summary>Makes <paramref name="folder"/>, checks that files can be made in it and opens the log there; null when that worked, else why not.</summary>
    public static string? Open(string folder)
    {
        if (folder.Length == 0) return "the name is empty";
        string? problem = Try(folder, true, () => Directory.CreateDirectory(folder));
        // Saves are new files renamed into place, so making one is the check that matters: an old log may still take appends.
        problem ??= Try(folder, true, () => new FileStream(Path.Combine(folder, $".write-check-{Guid.NewGuid():N}"),
            FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose());
        string log = Path.Combine(folder, LogFile);
        return problem ?? (OpenLog(log) is { } logProblem ? $"{LogFile} in it: {logProblem}" : null);
    }

    private static string? OpenLog(string log)
    {
        // Opening a named pipe for appending waits for a reader, possibly forever; a device takes anything.
        FileKind kind = RegularFile.KindOf(log);
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Folder)) return $"it is {RegularFile.Describe(kind)}, not a regular file";
        return Try(log, false, () => Log.OpenFile(log));
    }

    private static string? Try(string path, bool isFolder, Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PathFault.Describe(path, isFolder, e);
        }
    }
}
