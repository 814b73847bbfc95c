using Engine.Core;

namespace Game.Tests.Faults;

/// <summary>The warnings and errors logged, from any thread, while it is open.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _warnings = new();
    private readonly List<string> _errors = new();

    public LogCapture()
    {
        Log.ToStandardError = false;
        Log.Written += Keep;
    }

    public IReadOnlyList<string> Warnings
    {
        get { lock (_warnings) return _warnings.ToArray(); }
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (_errors) return _errors.ToArray(); }
    }

    /// <summary>Whether a warning holds every one of <paramref name="words"/>.</summary>
    public bool Warned(params string[] words) => Warnings.Any(w => words.All(word => w.Contains(word, StringComparison.Ordinal)));

    public void Dispose() => Log.Written -= Keep;

    private void Keep(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) lock (_warnings) _warnings.Add(message);
        if (level == LogLevel.Error) lock (_errors) _errors.Add(message);
    }
}
