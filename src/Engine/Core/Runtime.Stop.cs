namespace Engine.Core;

public sealed partial class Runtime
{
    /// <summary>Why the run stopped (see <see cref="Stop"/>), or null while it runs.</summary>
    public Exception? StopReason { get; private set; }

    /// <summary>
    /// Stops the run because it cannot go on, such as on a damaged content file: the reason is logged, the host quits
    /// after this frame and reports it. The first reason is kept.
    /// </summary>
    public void Stop(Exception reason)
    {
        if (StopReason != null) return;
        StopReason = reason;
        Log.Error($"The game stopped: {reason.Message}");
        RequestQuit();
    }

    /// <summary>Stops the run when <paramref name="e"/> is or wraps a <see cref="RunStoppingException"/> (a content error); true when it did.</summary>
    public bool StopOnContentError(Exception e)
    {
        // Content loaded inside a hook, a routine or a method called by name arrives wrapped.
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
            if (inner is RunStoppingException fatal)
            {
                Stop(fatal);
                return true;
            }
        return false;
    }

    // Shipped content that fails to load leaves nothing sensible to play: an empty lot, a screen that never comes.
    private void ReportHookException(Exception e)
    {
        if (!StopOnContentError(e)) Log.Error($"Unhandled exception in a hook: {e}");
    }
}
