namespace Engine.Content;

/// <summary>Maps resource paths such as "Props/Crate" to files under an assets folder, refusing any path that leaves it.</summary>
public static class AssetPaths
{
    /// <summary>The assets folder of the current content library (<see cref="ContentLibrary.Current"/>).</summary>
    public static string Root => ContentLibrary.Current.AssetsFolder;

    /// <summary>The file of <paramref name="resourcePath"/> under the current content library's assets folder; see <see cref="Resolve(string, string, string)"/>.</summary>
    public static string Resolve(string resourcePath, string extension) => Resolve(Root, resourcePath, extension);

    /// <summary>
    /// The file of <paramref name="resourcePath"/> with <paramref name="extension"/> (".json", ".png", ".wav", or ""
    /// when the path names its own extension) under <paramref name="assetsFolder"/>. Case-sensitive; throws when the path
    /// is absolute, climbs with "..", or resolves (links included) outside the folder.
    /// </summary>
    public static string Resolve(string assetsFolder, string resourcePath, string extension)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) throw new ArgumentException("A resource path is empty.", nameof(resourcePath));
        if (Path.IsPathRooted(resourcePath) || resourcePath.Contains('\\') || resourcePath.Contains('\0'))
            throw new ArgumentException($"Resource path '{resourcePath}' must be relative with '/' separators.", nameof(resourcePath));
        foreach (string part in resourcePath.Split('/'))
            if (part is ".." or ".")
                throw new ArgumentException($"Resource path '{resourcePath}' may not contain '{part}'.", nameof(resourcePath));

        string root = Path.GetFullPath(assetsFolder);
        string candidate = Path.GetFullPath(Path.Combine(root, resourcePath + extension));
        if (!IsInside(root, candidate))
            throw new ArgumentException($"Resource path '{resourcePath}' leaves the assets folder.", nameof(resourcePath));

        // A link inside the folder may still point outside it.
        string real = ResolveLinks(candidate);
        if (!IsInside(ResolveLinks(root), real))
            throw new ArgumentException($"Resource path '{resourcePath}' resolves outside the assets folder.", nameof(resourcePath));
        return candidate;
    }

    /// <summary>Whether the file of <paramref name="resourcePath"/> with <paramref name="extension"/> exists (false for refused paths).</summary>
    public static bool Exists(string resourcePath, string extension)
    {
        try { return File.Exists(Resolve(resourcePath, extension)); }
        catch (ArgumentException) { return false; }
    }

    private static bool IsInside(string root, string path) =>
        path.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static string ResolveLinks(string path)
    {
        // Walk from the root of the path, following each link, so a linked folder anywhere in the chain counts.
        string full = Path.GetFullPath(path);
        string current = Path.GetPathRoot(full)!;
        foreach (string part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (info.Exists && info.LinkTarget != null)
            {
                FileSystemInfo? target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target != null) current = target.FullName;
            }
        }
        return current;
    }
}
