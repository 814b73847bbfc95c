namespace Engine.Core;

/// <summary>Plain words for why a file or folder could not be made or written, where the system's own message misleads.</summary>
public static class PathFault
{
    /// <summary>
    /// Why <paramref name="path"/> (a folder when <paramref name="isFolder"/>, else a file) could not be made or
    /// written, given the exception that said no; the caller names the path itself.
    /// </summary>
    public static string Describe(string path, bool isFolder, Exception e)
    {
        // The system says "could not find a part of the path" when a folder on the way is a file: name that file.
        for (string? p = Path.GetDirectoryName(path); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
            if (File.Exists(p)) return $"{p} is a file, not a folder";
        if (isFolder && File.Exists(path)) return "it is a file, not a folder";
        if (!isFolder && Directory.Exists(path)) return "it is a folder";
        return e switch
        {
            PathTooLongException => "the name is too long",
            UnauthorizedAccessException => "no permission to write there",
            _ => e.Message,
        };
    }
}
