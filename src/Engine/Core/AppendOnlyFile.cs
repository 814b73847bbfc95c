namespace Engine.Core;

/// <summary>
/// Files the game only adds lines to (the log, the event lines): every write lands at the end of the file as it is at
/// that moment, so a line written meanwhile by another process, or by another opening in this one, is never written over.
/// </summary>
public static class AppendOnlyFile
{
    /// <summary>
    /// Opens <paramref name="path"/> for appending, made when missing; the stream is unbuffered, so each write reaches the
    /// file in one system call.
    /// </summary>
    public static FileStream Open(string path)
    {
        // .NET's FileMode.Append seeks to the end once and then writes at its own offset. The system's append flag moves
        // every write to the end; Linux does so even for the positioned writes a FileStream makes.
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        return new FileStream(LinuxFile.Open(path, LinuxFile.WriteOnly | LinuxFile.Create | LinuxFile.Append), FileAccess.Write, bufferSize: 0);
    }
}
