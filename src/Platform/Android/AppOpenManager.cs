namespace Platform.Android;

/// <summary>The Android side's app-open-ad manager: records the game's call and sends its two messages from the Android UI thread.</summary>
public sealed class AppOpenManager
{
    /// <summary>The Android class name the game addresses.</summary>
    public const string ClassName = "AppOpenManager";

    private readonly AndroidBridge _bridge;

    internal AppOpenManager(AndroidBridge bridge) => _bridge = bridge;

    /// <summary>Raised on the SDK worker thread when the app-open ad is shown; the argument is an event status text.</summary>
    public event Action<string>? OpenAdShown;

    /// <summary>Raised on the SDK worker thread when the app-open ad has closed; the argument is an event status text.</summary>
    public event Action<string>? OpenAdClosed;

    /// <summary>Tells the manager the game has loaded; on the desktop no app-open ad follows unless a test simulates one.</summary>
    public void OnGameLoaded() => _bridge.Record(ClassName, "OnGameLoaded");

    /// <summary>Simulates an app-open ad: shown now, closed <paramref name="seconds"/> real seconds later.</summary>
    public void SimulateOpenAd(float seconds)
    {
        _bridge.Scheduler.Schedule(0, () => OpenAdShown?.Invoke("shown"));
        _bridge.Scheduler.Schedule(seconds, () => OpenAdClosed?.Invoke("closed"));
    }
}
