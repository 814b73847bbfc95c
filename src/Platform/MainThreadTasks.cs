using Engine.Core;

namespace Platform;

/// <summary>Continues after a stand-in's asynchronous call on the engine's main thread.</summary>
public static class MainThreadTasks
{
    /// <summary>Runs <paramref name="continuation"/> with the finished task at the start of the frame after it finishes.</summary>
    public static void ContinueOnMainThread(this Task task, MainThreadQueue mainThread, Action<Task> continuation) =>
        // Posting synchronously on the completing thread keeps the frame count fixed: the stand-ins finish their tasks on
        // the worker while the frame waits.
        task.ContinueWith(t => mainThread.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>Runs <paramref name="continuation"/> with the finished task at the start of the frame after it finishes.</summary>
    public static void ContinueOnMainThread<T>(this Task<T> task, MainThreadQueue mainThread, Action<Task<T>> continuation) =>
        task.ContinueWith(t => mainThread.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
