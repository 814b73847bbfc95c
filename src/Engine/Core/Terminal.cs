namespace Engine.Core;

/// <summary>
/// Writes lines to the standard streams. A stream that is closed, full or whose reader went away costs the line, never
/// the game: the caller learns that it failed and why.
/// </summary>
public static class Terminal
{
    /// <summary>Writes <paramref name="line"/> to standard output; false when it could not be written.</summary>
    public static bool WriteOut(string line) => TryWriteLine(Console.Out, line, out _);

    /// <summary>Writes <paramref name="line"/> to standard error; false when it could not be written.</summary>
    public static bool WriteError(string line) => TryWriteLine(Console.Error, line, out _);

    /// <summary>Writes <paramref name="line"/> to <paramref name="writer"/> and flushes it; false, with the <paramref name="cause"/>, when that failed.</summary>
    public static bool TryWriteLine(TextWriter writer, string line, out string? cause)
    {
        try
        {
            writer.WriteLine(line);
            writer.Flush();
            cause = null;
            return true;
        }
        // A closed descriptor reads as a refused access.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            cause = (e.InnerException ?? e).Message;
            return false;
        }
    }
}
