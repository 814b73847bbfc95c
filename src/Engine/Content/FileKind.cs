namespace Engine.Content;

/// <summary>What a path in the file system names.</summary>
public enum FileKind
{
    /// <summary>Nothing (or a link whose target is missing).</summary>
    Missing,
    /// <summary>A regular file, the only kind the game reads.</summary>
    Regular,
    /// <summary>A folder.</summary>
    Folder,
    /// <summary>A symbolic link, seen only when links are not followed.</summary>
    Link,
    /// <summary>A named pipe: opening one waits for a writer, possibly forever.</summary>
    NamedPipe,
    /// <summary>A character or block device, which may never end.</summary>
    Device,
    /// <summary>A socket.</summary>
    Socket,
}
