using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Makes SIGTERM, SIGINT and SIGHUP a quit rather than the end of the process: the signal is logged, the frame under way
/// finishes and one more runs, then the host stops and its shutdown writes what changed. A second signal during the
/// quit ends the process at once, as without this, for a game that no longer runs frames.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly object _gate = new();
    private readonly PosixSignalRegistration[] _registrations;
    private Runtime? _runtime;

    /// <summary>Starts turning the signals into a quit of the runtime given to <see cref="Attach"/>, or of one attached later.</summary>
    public QuitSignals() =>
        _registrations = [.. Array.ConvertAll([PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], s => PosixSignalRegistration.Create(s, Handle))];

    /// <summary>The signal that asked for the quit, or null.</summary>
    public PosixSignal? Received { get; private set; }

    /// <summary>The conventional exit code of a process ended by <see cref="Received"/> (128 + its number), or null.</summary>
    public int? ExitCode => Received switch
    {
        PosixSignal.SIGHUP => 128 + 1,
        PosixSignal.SIGINT => 128 + 2,
        PosixSignal.SIGTERM => 128 + 15,
        _ => null,
    };

    /// <summary>Quits <paramref name="runtime"/> on a signal, also on one that came before it existed.</summary>
    public void Attach(Runtime runtime)
    {
        lock (_gate)
        {
            _runtime = runtime;
            if (Received != null) runtime.MainThread.Post(runtime.RequestQuit);
        }
    }

    private void Handle(PosixSignalContext context)
    {
        lock (_gate)
        {
            if (Received != null) return;
            Received = context.Signal;
            context.Cancel = true;
            Log.Info($"{context.Signal} received: the game quits after this frame.");
            // Raised on a thread of its own; the quit is asked for between frames.
            _runtime?.MainThread.Post(_runtime.RequestQuit);
        }
    }

    /// <summary>Gives the signals their default action back.</summary>
    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations) registration.Dispose();
    }
}
