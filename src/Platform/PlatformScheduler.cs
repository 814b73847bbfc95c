using System.Collections.Concurrent;
using Engine.Core;

namespace Platform;

/// <summary>
/// Runs the stand-ins' delayed work once the runtime's real time reaches it: due work is handed to the SDK worker
/// thread during the frame's advance step, and the frame waits for that batch, so an event due in frame N reaches
/// the main-thread queue within frame N and the game handles it at the start of frame N + 1.
/// </summary>
public sealed class PlatformScheduler : EngineSystem
{
    /// <summary>The name of the thread that raises the stand-ins' events.</summary>
    public const string WorkerThreadName = "platform-sdk";

    // A handler that blocks on the main thread would otherwise freeze the frame for good.
    private static readonly TimeSpan BatchTimeout = TimeSpan.FromSeconds(5);

    private readonly object _gate = new();
    private readonly List<(double Due, long Order, Action Work)> _pending = new();
    private readonly BlockingCollection<Action> _batches = new();
    private readonly Thread _worker;
    private long _order;

    /// <summary>Starts the SDK worker thread.</summary>
    public PlatformScheduler()
    {
        _worker = new Thread(RunWorker) { IsBackground = true, Name = WorkerThreadName };
        _worker.Start();
    }

    /// <summary>Real seconds of the runtime at the start of this frame (0 before the scheduler joins a runtime).</summary>
    public double Now => Runtime is null ? 0 : Runtime.Clock.RealTime;

    /// <summary>True on the SDK worker thread.</summary>
    public bool IsWorkerThread => Thread.CurrentThread == _worker;

    /// <summary>The number of work items not yet due.</summary>
    public int PendingCount
    {
        get { lock (_gate) return _pending.Count; }
    }

    /// <summary>Runs <paramref name="work"/> on the worker thread once <paramref name="delaySeconds"/> real seconds have passed; never inside this call.</summary>
    public void Schedule(double delaySeconds, Action work)
    {
        double delay = double.IsFinite(delaySeconds) && delaySeconds > 0 ? delaySeconds : 0;
        lock (_gate) _pending.Add((Now + delay, _order++, work));
    }

    /// <inheritdoc/>
    protected override void Advance() => RunDue();

    /// <inheritdoc/>
    protected override void Shutdown()
    {
        lock (_gate) _pending.Clear();
        _batches.CompleteAdding();
    }

    // Runs every frame: the lambdas that capture live in the methods called only when work is due, since a method
    // makes its closure on entry.
    private void RunDue()
    {
        List<Action> due;
        lock (_gate)
        {
            double now = Now;
            if (!AnyDue(now)) return;
            due = TakeDue(now);
        }
        RunOnWorker(due);
    }

    private bool AnyDue(double now)
    {
        foreach ((double due, _, _) in _pending)
            if (due <= now) return true;
        return false;
    }

    private List<Action> TakeDue(double now)
    {
        List<Action> due = _pending.Where(p => p.Due <= now).OrderBy(p => p.Due).ThenBy(p => p.Order).Select(p => p.Work).ToList();
        _pending.RemoveAll(p => p.Due <= now);
        return due;
    }

    private void RunOnWorker(List<Action> due)
    {
        var done = new ManualResetEventSlim();
        _batches.Add(() =>
        {
            foreach (Action work in due)
            {
                try { work(); }
                catch (Exception e) { Log.Error($"A platform event handler threw: {e}"); }
            }
            done.Set();
        });
        if (!done.Wait(BatchTimeout)) Log.Warning("Platform event handlers took too long; the frame goes on without them.");
    }

    private void RunWorker()
    {
        foreach (Action batch in _batches.GetConsumingEnumerable()) batch();
    }
}
