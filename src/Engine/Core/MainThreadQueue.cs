using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>Actions posted from any thread, run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues <paramref name="action"/> for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>The number of actions waiting.</summary>
    public int Count => _queue.Count;

    internal void Drain(Action<Exception> onError)
    {
        // Only what was queued before the drain began; actions posted meanwhile wait a frame.
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out Action? action); n--)
        {
            try { action(); }
            catch (Exception e) { onError(e); }
        }
    }
}
