using Engine.Core;
using Platform.Ads;
using Platform.Analytics;
using Platform.Android;
using Platform.Attribution;
using Platform.Notifications;
using Platform.RemoteConfig;
using Platform.Social;

namespace Platform;

/// <summary>
/// The phone SDK stand-ins of one runtime, with their files in its data folder; a system of the runtime, so that
/// <see cref="Of"/> and <see cref="TryOf"/> find them from anywhere the runtime is known.
/// </summary>
public sealed class PlatformServices : EngineSystem
{
    /// <summary>The ad network's settings file.</summary>
    public const string AdsFile = "ads.json";

    /// <summary>The remote-configuration service's values and switches.</summary>
    public const string RemoteConfigFile = "remote-config.json";

    /// <summary>The analytics SDK's remote values and switches.</summary>
    public const string AnalyticsRemoteFile = "analytics-remote.json";

    /// <summary>The analytics SDK's remote values of the last completed download, ready at the next launch.</summary>
    public const string AnalyticsLastFetchFile = "analytics-remote-last.json";

    /// <summary>One JSON line per analytics, social, attribution and remote-configuration call.</summary>
    public const string EventLogFile = "analytics.jsonl";

    /// <summary>Notification channels, pending and cancelled notifications.</summary>
    public const string NotificationsFile = "notifications.json";

    private PlatformServices(Runtime runtime, IEventSink[] extraSinks)
    {
        string folder = runtime.DataFolder;
        Directory.CreateDirectory(folder);
        Scheduler = new PlatformScheduler();
        Events = new EventLog([new JsonlEventSink(Path.Combine(folder, EventLogFile)), .. extraSinks]);
        Ads = new AdNetwork(JsonFile.ReadOrDefault(Path.Combine(folder, AdsFile), () => new AdSettings()), Scheduler, () => runtime.ScreenSize);
        RemoteConfig = new RemoteConfigService(Path.Combine(folder, RemoteConfigFile), Scheduler, Events);
        Analytics = new AnalyticsService(Path.Combine(folder, AnalyticsRemoteFile), Path.Combine(folder, AnalyticsLastFetchFile), Scheduler, Events);
        Social = new SocialService(Scheduler, runtime.MainThread, Events);
        Attribution = new AttributionService(Events);
        Notifications = new LocalNotifications(Path.Combine(folder, NotificationsFile));
        Android = new AndroidBridge(Scheduler);
        Overlay = new PlatformOverlay(this);
    }

    /// <summary>Runs delayed work and raises the SDK events on its worker thread.</summary>
    public PlatformScheduler Scheduler { get; }

    /// <summary>Where analytics, social, attribution and remote-configuration calls are recorded.</summary>
    public EventLog Events { get; }

    /// <summary>The ad network.</summary>
    public AdNetwork Ads { get; }

    /// <summary>The remote-configuration service.</summary>
    public RemoteConfigService RemoteConfig { get; }

    /// <summary>The game-analytics SDK.</summary>
    public AnalyticsService Analytics { get; }

    /// <summary>The social SDK.</summary>
    public SocialService Social { get; }

    /// <summary>The attribution SDK.</summary>
    public AttributionService Attribution { get; }

    /// <summary>The local notifications.</summary>
    public LocalNotifications Notifications { get; }

    /// <summary>The Android classes.</summary>
    public AndroidBridge Android { get; }

    /// <summary>Draws the visible parts and routes their input.</summary>
    public PlatformOverlay Overlay { get; }

    /// <summary>
    /// Creates the stand-ins over the runtime's data folder and adds them, their scheduler and their on-screen views to
    /// its systems.
    /// </summary>
    public static PlatformServices Install(Runtime runtime, params IEventSink[] extraSinks)
    {
        var services = new PlatformServices(runtime, extraSinks);
        runtime.AddSystem(services);
        runtime.AddSystem(services.Scheduler);
        runtime.AddSystem(services.Overlay);
        return services;
    }

    /// <summary>
    /// Builds the generated serialisers of the stand-ins' files and event lines ahead of their first use, which otherwise
    /// costs the main thread tens of milliseconds of compiling; safe from any thread.
    /// </summary>
    public static void PrepareSerialisers()
    {
        // Each is built on first reading and kept by its context.
        _ = DataFileJson.Default.AdSettings;
        _ = DataFileJson.Default.RemoteConfigFile;
        _ = DataFileJson.Default.RemoteValuesFile;
        _ = DataFileJson.Default.LastFetchedValues;
        _ = DataFileJson.Default.NotificationsFile;
        _ = EventLineJson.Default.EventRecord;
    }

    /// <summary>The stand-ins installed on <paramref name="runtime"/>; throws when it has none.</summary>
    public static PlatformServices Of(Runtime runtime) =>
        runtime.GetSystem<PlatformServices>() ?? throw new InvalidOperationException("The platform services are not installed on this runtime.");

    /// <summary>The stand-ins installed on <paramref name="runtime"/>, or null when there is no runtime or it has none.</summary>
    public static PlatformServices? TryOf(Runtime? runtime) => runtime?.GetSystem<PlatformServices>();
}
