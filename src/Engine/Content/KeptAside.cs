using System.Globalization;
using Engine.Core;

namespace Engine.Content;

/// <summary>
/// Keeps a damaged data file beside it as "NAME.corrupt-YYYYMMDD-HHMMSS-fff" before the game replaces it, so nothing a
/// player had is lost unseen. Each call logs one warning naming the file, the fault and where it went.
/// </summary>
public static class KeptAside
{
    /// <summary>
    /// Moves the entry at <paramref name="path"/> aside, whatever it is (a file, a folder, a pipe, a link), because
    /// nothing of it could be read (<paramref name="reason"/>); <paramref name="outcome"/> says what the game does instead.
    /// </summary>
    public static void Move(string path, string reason, string outcome)
    {
        string aside = AsideName(path);
        try
        {
            if (RegularFile.KindOf(path, followLinks: false) == FileKind.Folder) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: false);
            Log.Warning($"{path} is unreadable ({reason}); moved to {aside}, {outcome}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} is unreadable ({reason}) and could not be moved aside ({e.Message}); {outcome}.");
        }
    }

    /// <summary>
    /// Writes <paramref name="original"/>, the file at <paramref name="path"/> as it was read, to a new file aside,
    /// because the coming rewrite drops part of it.
    /// </summary>
    public static void Copy(string path, ReadOnlySpan<byte> original)
    {
        string aside = AsideName(path);
        bool created = false;
        try
        {
            using (var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                created = true;
                stream.Write(original);
                stream.Flush(flushToDisk: true);
            }
            Log.Warning($"{path} is rewritten without what could not be used; the file as it was is kept at {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A part of the file aside (a full disk) would pass for all of it.
            if (created) AtomicFile.TryDelete(aside);
            Log.Warning($"{path} is rewritten without what could not be used, and the file as it was could not be kept aside ({e.Message}).");
        }
    }

    private static string AsideName(string path)
    {
        // Gregorian and Western digits whatever the player's culture, so the names sort and read the same everywhere.
        string stamp = string.Create(CultureInfo.InvariantCulture, $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}");
        string aside = stamp;
        for (int n = 2; RegularFile.KindOf(aside, followLinks: false) != FileKind.Missing; n++) aside = $"{stamp}-{n}";
        return aside;
    }
}
