using System.Collections.Concurrent;
using System.Diagnostics;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// A program started as a child process with the bench marks on, its standard output lines taken with the time they
/// arrived, counted from just before the start; disposing it ends the process if it still runs.
/// </summary>
internal sealed class ChildRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly Stopwatch _clock;
    private readonly BlockingCollection<(string Line, double Ms)> _lines = new();

    public ChildRun(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment[BenchMarks.Variable] = "1";
        _clock = Stopwatch.StartNew();
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) _lines.CompleteAdding();
            else _lines.Add((e.Data, _clock.Elapsed.TotalMilliseconds));
        };
        // The game's log and the audio library's complaints go to standard error; they are not the bench's concern.
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Milliseconds from the start to the line "bench-mark <paramref name="mark"/>".</summary>
    public double WaitForMark(string mark) => WaitForLine("bench-mark " + mark).Ms;

    /// <summary>The first line starting with <paramref name="prefix"/> and when it came; throws when the child ends or stalls without one.</summary>
    public (string Line, double Ms) WaitForLine(string prefix)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < Patience)
        {
            if (!_lines.TryTake(out var entry, TimeSpan.FromMilliseconds(100)))
            {
                if (_lines.IsCompleted) break;
                continue;
            }
            if (entry.Line.StartsWith(prefix, StringComparison.Ordinal)) return entry;
        }
        throw new InvalidOperationException($"{_process.StartInfo.FileName} {string.Join(' ', _process.StartInfo.ArgumentList)} printed no '{prefix}'.");
    }

    /// <summary>The child's peak resident memory so far, in bytes.</summary>
    public long PeakWorkingSet
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
