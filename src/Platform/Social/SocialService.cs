using Engine.Core;
using Platform.Analytics;

namespace Platform.Social;

/// <summary>
/// The social-SDK stand-in: initialisation completes after a short real-time delay and its callbacks reach the game on
/// the main thread (through the main-thread queue), as the phone SDK delivers them; every call goes to the event log.
/// </summary>
public sealed class SocialService
{
    /// <summary>The name this stand-in writes to the event log.</summary>
    public const string Sdk = "social";

    private readonly PlatformScheduler _scheduler;
    private readonly MainThreadQueue _mainThread;
    private readonly EventLog _events;
    private Action<bool>? _onHideGame;

    /// <summary>Creates the stand-in.</summary>
    public SocialService(PlatformScheduler scheduler, MainThreadQueue mainThread, EventLog events)
    {
        _scheduler = scheduler;
        _mainThread = mainThread;
        _events = events;
    }

    /// <summary>The configured app identifier.</summary>
    public string AppId { get; set; } = "000000000000000";

    /// <summary>Whether initialisation has completed successfully.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether the next initialisation succeeds (tests turn it off).</summary>
    public bool InitSucceeds { get; set; } = true;

    /// <summary>Real seconds an initialisation takes.</summary>
    public float InitDelaySeconds { get; set; } = 0.2f;

    /// <summary>The last advertiser-tracking flag set.</summary>
    public bool AdvertiserTrackingEnabled { get; private set; }

    /// <summary>How many times the app was activated.</summary>
    public int ActivationCount { get; private set; }

    /// <summary>Starts initialisation; <paramref name="onInitComplete"/> runs on the main thread when it ends, successful or not.</summary>
    public void Init(Action? onInitComplete = null, Action<bool>? onHideGame = null)
    {
        _events.Record(Sdk, "init", AppId);
        _onHideGame = onHideGame;
        _scheduler.Schedule(InitDelaySeconds, () => _mainThread.Post(() =>
        {
            IsInitialized = InitSucceeds;
            onInitComplete?.Invoke();
        }));
    }

    /// <summary>Reports an app activation; throws when the SDK is not initialised, as the phone SDK does.</summary>
    public void ActivateApp()
    {
        if (!IsInitialized) throw new InvalidOperationException("The social SDK is not initialised.");
        ActivationCount++;
        _events.Record(Sdk, "activate", AppId);
    }

    /// <summary>Sets the advertiser-tracking flag.</summary>
    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
        AdvertiserTrackingEnabled = enabled;
        _events.Record(Sdk, "tracking", "", new Dictionary<string, object?> { ["enabled"] = enabled });
    }

    /// <summary>Simulates the SDK hiding or showing the game; the hide-game callback runs on the main thread.</summary>
    public void SimulateGameShown(bool isGameShown)
    {
        Action<bool>? handler = _onHideGame;
        if (handler != null) _mainThread.Post(() => handler(isGameShown));
    }
}
