using System.Collections.Concurrent;

namespace TestSupport;

/// <summary>A fresh folder under the temporary folder, removed with everything in it when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    private static readonly ConcurrentBag<string> LeftForExit = [];

    static TempFolder() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (string folder in LeftForExit) Remove(folder);
    };

    /// <summary>Makes a folder whose name starts with <paramref name="prefix"/>.</summary>
    public TempFolder(string prefix) => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>
    /// Makes a folder for a helper whose callers get only its path: it is removed when the test process ends.
    /// </summary>
    public static string UntilExit(string prefix)
    {
        string folder = Directory.CreateTempSubdirectory(prefix).FullName;
        LeftForExit.Add(folder);
        return folder;
    }

    /// <summary>Removes <paramref name="folder"/> with everything in it, if it is still there.</summary>
    public static void Remove(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    public void Dispose() => Remove(Path);
}
