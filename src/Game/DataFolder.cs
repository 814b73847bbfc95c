using Engine.Content;
using Engine.Core;
using Platform;

namespace CarParkPuzzle;

/// <summary>
/// The folder the game keeps its saves, settings and log in, chosen, checked and held for the whole run, so that no
/// second copy writes there meanwhile; says plainly why when it cannot be used.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    /// <summary>The engine log's file name in the data folder.</summary>
    public const string LogFile = "game.log";

    /// <summary>The file a running copy of the game holds locked.</summary>
    public const string LockFile = "game.lock";

    // The longest names the game writes here are the temporaries of its rewrites ("NAME.tmp-PID-GUID"; a damaged file's
    // "NAME.corrupt-STAMP" is shorter), so the check makes one for the longest file it rewrites (renderer.json, rewritten
    // by the window, is shorter still): a folder with room for a shorter name would pass and then lose every save.
    private static readonly string[] RewrittenFiles =
        [PreferenceStore.FileName, PlatformServices.NotificationsFile, PlatformServices.AnalyticsLastFetchFile];

    private readonly FileLock? _lock;

    private DataFolder(string folder, string? problem, FileLock? held = null, bool inUse = false)
    {
        Folder = folder;
        Problem = problem;
        _lock = held;
        InUse = inUse;
    }

    /// <summary>The folder's full name.</summary>
    public string Folder { get; }

    /// <summary>Why the folder cannot be used, or null when it is open and held.</summary>
    public string? Problem { get; }

    /// <summary>Whether the problem is another copy of the game holding the folder.</summary>
    public bool InUse { get; }

    /// <summary>
    /// Picks the folder (<paramref name="given"/>, or the default when null), makes it, checks that the game's files can be
    /// made in it, locks it and opens the log there.
    /// </summary>
    public static DataFolder Open(string? given)
    {
        (string folder, string? problem) = given != null ? (given, null) : Default();
        if (problem != null) return new DataFolder(folder, problem);
        if (folder.Length == 0) return new DataFolder(folder, "the name is empty");
        problem = Try(folder, true, () => Directory.CreateDirectory(folder));
        problem ??= Try(folder, true, () => new FileStream(LongestName(folder), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
            FileOptions.DeleteOnClose).Dispose());
        if (problem != null) return new DataFolder(folder, problem);
        FileLock? held = null;
        if (OpenFile(folder, LockFile, path => held = FileLock.TryTake(path)) is { } lockProblem) return new DataFolder(folder, lockProblem);
        if (held == null) return new DataFolder(folder, "another copy of the game is using it", inUse: true);
        if (OpenFile(folder, LogFile, Log.OpenFile) is { } logProblem)
        {
            held.Dispose();
            return new DataFolder(folder, logProblem);
        }
        return new DataFolder(folder, null, held);
    }

    /// <summary>Lets go of the folder.</summary>
    public void Dispose() => _lock?.Dispose();

    // $XDG_DATA_HOME/car-park-puzzle, or ~/.local/share/car-park-puzzle. A home that does not exist is neither made nor
    // replaced by the current folder (.NET's answer for it), which would put the profile wherever the game was started.
    private static (string Folder, string? Problem) Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return (Path.Combine(xdg, GameIdentity.FolderName), null);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        string folder = Path.Combine(home.Length > 0 ? home : "~", ".local", "share", GameIdentity.FolderName);
        if (!Path.IsPathRooted(home)) return (folder, "there is no home folder to keep it in, and XDG_DATA_HOME is not set");
        if (!Path.Exists(home)) return (folder, $"the home folder {home} does not exist, and XDG_DATA_HOME is not set");
        return (folder, null);
    }

    private static string LongestName(string folder)
    {
        string longest = RewrittenFiles.MaxBy(name => name.Length)!;
        return AtomicFile.TemporaryPath(Path.Combine(folder, longest));
    }

    private static string? OpenFile(string folder, string name, Action<string> open)
    {
        string path = Path.Combine(folder, name);
        // Opening a named pipe waits for its other end, possibly forever; a device takes anything.
        FileKind kind = RegularFile.KindOf(path);
        string? problem = kind is FileKind.Missing or FileKind.Regular or FileKind.Folder
            ? Try(path, false, () => open(path))
            : $"it is {RegularFile.Describe(kind)}, not a regular file";
        return problem == null ? null : $"{name} in it: {problem}";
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
