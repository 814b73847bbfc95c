using System.Numerics;
using Engine.Core;

namespace Platform.Ads;

/// <summary>
/// The ad-network stand-in: requests fill or fail after a real-time delay as the ad settings say, and every ad event is
/// raised later on the SDK worker thread, never inside the call that caused it. Call it from the main thread.
/// </summary>
public sealed class AdNetwork
{
    private readonly Func<Vector2> _screenSize;
    private readonly Dictionary<string, int> _loadCounts = new();
    private readonly List<BannerView> _banners = new();

    /// <summary>Creates the network over <paramref name="settings"/>; <paramref name="screenSize"/> gives the window size in pixels.</summary>
    public AdNetwork(AdSettings settings, PlatformScheduler scheduler, Func<Vector2> screenSize)
    {
        Settings = settings;
        Scheduler = scheduler;
        _screenSize = screenSize;
    }

    /// <summary>How requests are answered; tests may replace it at any time.</summary>
    public AdSettings Settings { get; set; }

    /// <summary>True once initialisation has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenAdView? Showing { get; internal set; }

    /// <summary>Raised on the showing thread as soon as a full-screen ad goes on screen, so its view can take input at once.</summary>
    public event Action<FullScreenAdView>? FullScreenShown;

    /// <summary>The banner views not destroyed, in creation order.</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    /// <summary>The window size in pixels.</summary>
    public Vector2 ScreenSize => _screenSize();

    internal PlatformScheduler Scheduler { get; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs on the SDK worker thread with each adapter's state.</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        var status = new InitializationStatus(Settings.Adapters.ToArray());
        Scheduler.Schedule(Settings.InitDelay, () =>
        {
            IsInitialized = true;
            onComplete(status);
        });
    }

    /// <summary>Pixels per density-independent unit; throws when the settings say the query fails.</summary>
    public float GetDeviceScale() =>
        Settings.DeviceScaleFails ? throw new InvalidOperationException("The device scale is not available.") : Settings.DeviceScale;

    /// <summary>How many loads of <paramref name="unitId"/> were requested.</summary>
    public int LoadCount(string unitId) => _loadCounts.GetValueOrDefault(unitId);

    /// <summary>Answers one load of <paramref name="unitId"/> after its delay, unless <paramref name="alive"/> says the ad is gone by then.</summary>
    internal void RequestLoad(string unitId, Func<bool> alive, Action<ResponseInfo> filled, Action<AdError> failed)
    {
        AdUnitSettings unit = Settings.For(unitId);
        int n = LoadCount(unitId);
        _loadCounts[unitId] = n + 1;
        bool fills = unitId.Length > 0 && unit.FillsLoad(n);
        string message = unitId.Length > 0 ? unit.FailureMessage : "Invalid request: empty ad unit id.";
        Scheduler.Schedule(unit.LoadDelay, () =>
        {
            if (!alive()) return;
            if (fills) filled(new ResponseInfo(unit.AdapterClassName));
            else failed(new AdError(message));
        });
    }

    internal void Add(BannerView banner) => _banners.Add(banner);

    internal void Remove(BannerView banner) => _banners.Remove(banner);

    /// <summary>Schedules <paramref name="raise"/> on the worker unless <paramref name="alive"/> says the ad is gone by then.</summary>
    internal void Raise(Func<bool> alive, Action raise, double delay = 0) => Scheduler.Schedule(delay, () =>
    {
        if (alive()) raise();
    });

    /// <summary>Logs a call the network refuses.</summary>
    internal void OnShown(FullScreenAdView view) => FullScreenShown?.Invoke(view);

    internal static void Refuse(string what) => Log.Warning($"Ad network: {what}");
}
