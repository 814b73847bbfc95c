using System.Globalization;
using System.Text;

namespace Engine.Core;

/// <summary>How serious a log message is.</summary>
public enum LogLevel
{
    /// <summary>Ordinary progress.</summary>
    Info,
    /// <summary>Something unexpected that play survives.</summary>
    Warning,
    /// <summary>A failure.</summary>
    Error,
}

/// <summary>
/// The engine log: every message goes to standard error, to the log file when one is open, and to listeners. Logging
/// never throws: a full disk or a closed stream costs lines, said once on the output that still works, never the game.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly UTF8Encoding Utf8 = new(false);
    private static FileStream? _file;
    private static string? _filePath;

    // Lines the file missed since it last took one, and why the first of them failed.
    private static int _linesLost;
    private static string? _lossCause;

    // A standard error that failed once (closed, full, its reader gone) stays failed.
    private static bool _standardErrorFailed;

    /// <summary>Raised for every message of the process, on the thread that logged it (one runtime's alone: <see cref="Runtime.Logged"/>).</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, messages skip standard error (tests keep their output quiet).</summary>
    public static bool ToStandardError { get; set; } = true;

    /// <summary>Appends every later message to <paramref name="path"/> (created when missing).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Unbuffered (a write that fails leaves nothing behind to fail again with the next line) and appending at the
            // file's end as it is at each write, so another copy's lines are never written over.
            _file = AppendOnlyFile.Open(path);
            _filePath = path;
            _linesLost = 0;
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Logs ordinary progress.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs ordinary progress, its values written with the invariant culture.</summary>
    public static void Info(ref LogMessage message) => Write(LogLevel.Info, message.ToStringAndClear());

    /// <summary>Logs something unexpected that play survives.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs something unexpected that play survives, its values written with the invariant culture.</summary>
    public static void Warning(ref LogMessage message) => Write(LogLevel.Warning, message.ToStringAndClear());

    /// <summary>Logs a failure.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a failure, its values written with the invariant culture.</summary>
    public static void Error(ref LogMessage message) => Write(LogLevel.Error, message.ToStringAndClear());

    /// <summary>Logs a message at <paramref name="level"/>; never throws.</summary>
    public static void Write(LogLevel level, string message)
    {
        string? errorNotice, fileNotice;
        lock (Gate)
        {
            string line = Stamped(level, message);
            errorNotice = ToStandardErrorFailing(line);
            fileNotice = ToFileFailing(line);
            if (errorNotice != null && _linesLost == 0) TryAppend(Stamped(LogLevel.Warning, errorNotice));
        }
        Raise(level, message);
        if (errorNotice != null) Raise(LogLevel.Warning, errorNotice);
        if (fileNotice != null) Raise(LogLevel.Warning, fileNotice);
    }

    private static void Raise(LogLevel level, string message)
    {
        Written?.Invoke(level, message);
        Runtime.Current?.RaiseLogged(level, message);
    }

    // Writes the line to standard error; the notice to give when that failed for the first time, else null.
    private static string? ToStandardErrorFailing(string line)
    {
        if (!ToStandardError || _standardErrorFailed || Terminal.TryWriteLine(Console.Error, line, out string? cause)) return null;
        _standardErrorFailed = true;
        return $"Standard error cannot be written ({cause}); log lines go only to {(_file != null ? _filePath : "the log's listeners")}.";
    }

    // Appends the line to the file; the notice to give when the file has just started failing, else null. While it
    // fails, lines are counted, and the first line it takes again is preceded by how many it missed.
    private static string? ToFileFailing(string line)
    {
        if (_file == null) return null;
        if (_linesLost > 0)
        {
            if (!TryAppend(Stamped(LogLevel.Warning, $"{_linesLost} log lines could not be written here ({_lossCause}).")))
            {
                _linesLost++;
                return null;
            }
            _linesLost = 0;
        }
        if (TryAppend(line, out string? cause)) return null;
        _linesLost = 1;
        _lossCause = cause;
        string notice = $"The log file {_filePath} cannot be written ({cause}); log lines go only to standard error until it can.";
        if (ToStandardError && !_standardErrorFailed) Terminal.TryWriteLine(Console.Error, Stamped(LogLevel.Warning, notice), out _);
        return notice;
    }

    private static bool TryAppend(string line) => TryAppend(line, out _);

    private static bool TryAppend(string line, out string? cause)
    {
        try
        {
            _file!.Write(Utf8.GetBytes(line + Environment.NewLine));
            cause = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            cause = e.Message;
            return false;
        }
    }

    // The stamp is read by tools as well as people: the Gregorian calendar and Western digits whatever the user's culture.
    private static string Stamped(LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level.ToString().ToLowerInvariant()}] {message}");
}
