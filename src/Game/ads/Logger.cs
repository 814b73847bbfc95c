/// <summary>
/// The one logger of the ad code: a line goes to the engine log with the "[ads]" prefix, and as a toast, each only while
/// its switch is on. Both are off in the released game; callers build their lines all the same.
/// </summary>
public static class Logger
{
    // Shows each line as a toast.
    private static bool DEBUG;

    // Writes each line to the engine log.
    private static bool Enable;

    /// <summary>Writes one diagnostic line.</summary>
    public static void Log(object msg)
    {
        string text = msg?.ToString() ?? "";
        if (Enable) Engine.Core.Log.Info("[ads]" + text);
        if (DEBUG) ToastMessage.Instance.showToastOnUiThread(text);
    }

    /// <summary>The same as <see cref="Log"/>.</summary>
    public static void LogWarning(object msg) => Log(msg);

    /// <summary>The same as <see cref="Log"/>.</summary>
    public static void LogError(object msg) => Log(msg);

    /// <summary>Sets both switches; for debug runs and tests.</summary>
    internal static void SetSwitches(bool enable, bool toast)
    {
        Enable = enable;
        DEBUG = toast;
    }
}
