using System.Globalization;
using Engine.Core;
using Platform;
using Platform.Analytics;

/// <summary>
/// The game's one door to the game-analytics SDK: it starts the SDK, serves the remote tuning values, times the
/// rewarded ad on screen and sends one event per operation (the catalogue is in GAWrapper.Events.cs).
/// </summary>
public partial class GAWrapper : Behaviour
{
    /// <summary>Unit id of the rewarded ad on screen now; null when none is showing.</summary>
    public string? currentRewardedVideoPlacement;

    /// <summary>The live wrapper; null until the first one has set itself up.</summary>
    public static GAWrapper? Instance;

    /// <summary>True once the first wrapper has finished its set-up.</summary>
    public static bool Inited;

    /// <summary>Nothing sets or reads it.</summary>
    public ABTest? ABTest;

    /// <summary>Advertising on or off: any integer but 0 keeps it on.</summary>
    public static bool ShowAd => GetRemoteInt("show_ad", 1) != 0;

    /// <summary>Not 0: interstitials are spaced by levels played; 0: by seconds.</summary>
    public static int InterstitialRuler => GetRemoteInt("in_ruler", 0);

    /// <summary>The lowest level number at which an interstitial may play.</summary>
    public static int InterstitialStartLevel => GetRemoteInt("in_startlv", 3);

    /// <summary>Seconds that must have passed since the last interstitial, under the time rule.</summary>
    public static int InterstitialInterval => GetRemoteInt("in_interval", 25);

    /// <summary>Levels that must have passed since the last interstitial, under the level rule.</summary>
    public static int InterstitialLevel => GetRemoteInt("in_played", 1);

    /// <summary>Whether a backdrop panel goes behind a loaded banner: only exactly 1 turns it on.</summary>
    public static bool IsShowUIBanner => GetRemoteInt("banner", 0) == 1;

    /// <summary>Served, but nothing reads it.</summary>
    public static int InterstitialOrderRuler => GetRemoteInt("in_order", 0);

    /// <summary>The first level that earns parking points; it reads stage row 1.</summary>
    public static int ParkingPopStartLevel => GetRemoteInt("parking_lv", 1);

    /// <summary>The first level that may grant the double reward; it reads stage row 1.</summary>
    public static int DoubleRewardStartLevel => GetRemoteInt("d_rw_lv", 1);

    /// <summary>An ad-order text that nothing reads.</summary>
    public static string ad_config => GetRemoteString("ad_config", "a1,u,f1,a2,f2");

    /// <summary>An ad-order text that nothing reads.</summary>
    public static string ad_park => GetRemoteString("ad_park", "a1,u,f1,a2,f2");

    /// <summary>An ad-order text that nothing reads.</summary>
    public static string ad_inter => GetRemoteString("ad_inter", "a1,u,f1,a2,f2");

    // Looked up at every use so the class-wide values work without a wrapper; null when no stand-ins are installed.
    private static AnalyticsService? Sdk => PlatformServices.TryOf(Runtime.Current)?.Analytics;

    /// <summary>The remote integer under <paramref name="key"/>; <paramref name="defaultValue"/> when not ready, missing or not a 32-bit integer.</summary>
    public static int GetRemoteInt(string key, int defaultValue)
    {
        AnalyticsService? sdk = Sdk;
        if (sdk == null || !sdk.IsRemoteConfigsReady()) return defaultValue;
        string text = sdk.GetRemoteConfigsValueAsString(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;
    }

    /// <summary>The remote text under <paramref name="key"/>; <paramref name="defaultValue"/> when not ready or missing.</summary>
    public static string GetRemoteString(string key, string defaultValue)
    {
        AnalyticsService? sdk = Sdk;
        return sdk != null && sdk.IsRemoteConfigsReady() ? sdk.GetRemoteConfigsValueAsString(key, defaultValue) : defaultValue;
    }

    /// <summary>Runs whenever remote values arrive; the values are read afresh at each use, so it only logs.</summary>
    public static void onCommandCenterUpdate()
    {
        Log.Info("onCommandCenterUpdate");
        if (Sdk?.IsRemoteConfigsReady() != true) Log.Info("IsCommandCenterReady false");
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (!FirstInstance.Claim(this, ref Instance)) return;

        AnalyticsService? sdk = Sdk;
        if (sdk == null)
        {
            Log.Warning("No analytics SDK is installed: events are dropped and remote values keep their defaults.");
        }
        else
        {
            sdk.Initialize();
            // The update comes on the SDK's worker thread.
            MainThreadQueue mainThread = SceneObject.Runtime.MainThread;
            sdk.RemoteConfigsUpdated += () => mainThread.Post(onCommandCenterUpdate);
        }
        onCommandCenterUpdate();
        Inited = true;
    }

    /// <summary>Starts the duration timer of the rewarded ad <paramref name="adid"/> that has just opened.</summary>
    public void StartRewardTimer(string adid)
    {
        currentRewardedVideoPlacement = adid;
        Sdk?.StartTimer(adid);
    }

    /// <summary>Stops the timer of the rewarded ad <paramref name="adid"/> that has closed; its milliseconds on screen.</summary>
    public long StopRewardTimer(string adid)
    {
        long ms = Sdk?.StopTimer(adid) ?? 0;
        currentRewardedVideoPlacement = null;
        return ms;
    }

    /// <inheritdoc/>
    protected override void OnAppPause(bool paused)
    {
        // Time in the background does not count as time spent watching the ad.
        if (currentRewardedVideoPlacement == null) return;
        if (paused) Sdk?.PauseTimer(currentRewardedVideoPlacement);
        else Sdk?.ResumeTimer(currentRewardedVideoPlacement);
    }

    /// <summary>Does nothing: the player's test group is drawn elsewhere.</summary>
    public void InitABTest() { }
}
