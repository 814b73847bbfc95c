using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Platform;
using Platform.RemoteConfig;

/// <summary>
/// The ad-order strings for this device's country, and the per-country interstitial ruler. Each order is a JSON object
/// from country code to order string with a "default" member; it lives on the remote-configuration service, and the
/// built-in texts answer until the service is set up and for keys it does not hold.
/// </summary>
public static class AdsRemoteConfig
{
    /// <summary>The member that marks a built-in text.</summary>
    public static string local;

    /// <summary>Remote key of the banner order.</summary>
    public static string ad_banner;

    /// <summary>Remote key of the interstitial order.</summary>
    public static string ad_inter;

    /// <summary>Remote key of the rewarded order of placements without a key of their own.</summary>
    public static string ad_config;

    /// <summary>Remote key of the interstitial ruler.</summary>
    public static string ad_inter_country;

    /// <summary>True once the service holds its defaults; from then on lookups read the service.</summary>
    public static bool isFirebaseInitialized;

    /// <summary>The result of the service's dependency check.</summary>
    public static DependencyStatus dependencyStatus;

    /// <summary>False keeps the service out: every lookup stays on the built-in texts.</summary>
    public static bool EnableFirebase;

    /// <summary>Selects the per-country ruler for interstitial pacing.</summary>
    public static bool EnableNewInterstitialRuler;

    /// <summary>The built-in ruler: start level|interval to country codes.</summary>
    public static string local_interstitial_ruler_str;

    /// <summary>Ruler fallback: the first level that may show an interstitial.</summary>
    public static int default_interstitial_start_level;

    /// <summary>Ruler fallback: seconds between interstitials.</summary>
    public static int default_interstitial_start_interval;

    /// <summary>The built-in banner order.</summary>
    public static string local_banner_order_str;

    /// <summary>The built-in interstitial order.</summary>
    public static string local_interstitial_order_str;

    /// <summary>The built-in rewarded order.</summary>
    public static string local_rewarded_video_order_str;

    /// <summary>The order used when a lookup finds nothing.</summary>
    public static string default_config;

    /// <summary>Remote key per placement; the others use <see cref="ad_config"/>.</summary>
    public static OrderedDictionary<AdPlacement, string> ad_config_keys;

    private static RemoteConfigService? s_service;
    private static MainThreadQueue? s_mainThread;

    /// <summary>The system region's code on platforms other than the phones; tests put a country of their own.</summary>
    internal static Func<string?> RegionName { get; set; }

    // The start values are set in one place, which a new run in the same process calls again.
    static AdsRemoteConfig() => ResetClassWide();

    /// <summary>Forgets the service and puts every class-wide value at its start value.</summary>
    [MemberNotNull(nameof(local), nameof(ad_banner), nameof(ad_inter), nameof(ad_config), nameof(ad_inter_country),
        nameof(local_interstitial_ruler_str), nameof(local_banner_order_str), nameof(local_interstitial_order_str),
        nameof(local_rewarded_video_order_str), nameof(default_config), nameof(ad_config_keys), nameof(RegionName))]
    internal static void ResetClassWide()
    {
        local = "local";
        ad_banner = "ad_banner";
        ad_inter = "ad_inter";
        ad_config = "ad_config";
        ad_inter_country = "ad_inter_country";
        isFirebaseInitialized = false;
        dependencyStatus = DependencyStatus.UnavailableOther;
        EnableFirebase = true;
        EnableNewInterstitialRuler = false;
        local_interstitial_ruler_str = """
            {
              "3|15": ["default"],
              "local": []
            }
            """;
        default_interstitial_start_level = 3;
        default_interstitial_start_interval = 15;
        local_banner_order_str = """
            {
              "default": "a1,a2,f1,f2,u",
              "tr":      "a1,a2,f1,f2,u",
              "br":      "a1,a2,f1,f2,u",
              "us":      "a2,a1,f1,f2,u",
              "local":   ""
            }
            """;
        local_interstitial_order_str = """
            {
              "default": "a2,a1,f1,f2,u",
              "tr":      "f2,f1,u,a1,a2,f3,a3",
              "br":      "a2,a1,a3,u,f2,f1,f3",
              "cn":      "u,f2,a1,a2,f1",
              "local":   ""
            }
            """;
        local_rewarded_video_order_str = """
            {
              "default": "f2,u,f1,a1,a2",
              "tr":      "f2,u,f1,a1,a2,a3,f3",
              "br":      "f2,u,f1,a1,a2,a3,f3",
              "cn":      "u,f2,a1,a2,f1",
              "local":   ""
            }
            """;
        default_config = "a1,a2,f1,f2,u";
        ad_config_keys = new()
        {
            [AdPlacement.Banner] = "ad_banner",
            [AdPlacement.Interstitial] = "ad_inter",
            [AdPlacement.SkipReward] = "ad_skip",
            [AdPlacement.Parking] = "ad_skin",
            [AdPlacement.CoinReward] = "ad_mcoin",
        };
        s_service = null;
        s_mainThread = null;
        RegionName = SystemRegion;
    }

    /// <summary>Starts the service set-up; the steps continue on the main thread as the service answers.</summary>
    public static void Init()
    {
        if (!EnableFirebase) return;
        Runtime? runtime = Runtime.Current;
        PlatformServices? services = AdsSdk.Services;
        if (runtime == null || services == null)
        {
            Log.Warning("[ads]No remote-configuration service is installed; the built-in ad orders apply.");
            return;
        }
        s_service = services.RemoteConfig;
        s_mainThread = runtime.MainThread;
        s_service.CheckAndFixDependenciesAsync().ContinueOnMainThread(s_mainThread, t =>
        {
            dependencyStatus = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus != DependencyStatus.Available)
            {
                Logger.Log("Could not resolve all Firebase dependencies: " + dependencyStatus);
                return;
            }
            InitializeFirebase();
        });
    }

    /// <summary>Gives the service the built-in texts as its defaults, then fetches.</summary>
    public static void InitializeFirebase()
    {
        if (s_service == null || s_mainThread == null) return;
        var defaults = new Dictionary<string, object>
        {
            [ad_banner] = local_banner_order_str,
            [ad_inter] = local_interstitial_order_str,
            [ad_config] = local_rewarded_video_order_str,
            [ad_inter_country] = local_interstitial_ruler_str,
        };
        foreach (string key in ad_config_keys.Values)
            if (key != ad_banner && key != ad_inter && key != ad_config) defaults[key] = local_rewarded_video_order_str;
        s_service.SetDefaultsAsync(defaults).ContinueOnMainThread(s_mainThread, _ =>
        {
            Logger.Log("RemoteConfig configured and ready!");
            isFirebaseInitialized = true;
            FetchDataAsync();
        });
        s_service.LogEvent("[qx]init ads");
    }

    /// <summary>Fetches the remote values without caching; <see cref="FetchComplete"/> follows on the main thread.</summary>
    public static Task FetchDataAsync()
    {
        if (s_service == null || s_mainThread == null) return Task.CompletedTask;
        Logger.Log("Fetching data...");
        Task fetch = s_service.FetchAsync(TimeSpan.Zero);
        fetch.ContinueOnMainThread(s_mainThread, FetchComplete);
        return fetch;
    }

    /// <summary>Logs how the fetch ended and activates fetched values.</summary>
    public static void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled) Logger.Log("Fetch canceled.");
        else if (fetchTask.IsFaulted) Logger.Log("Fetch encountered an error.");
        else Logger.Log("Fetch completed successfully!");
        // Reading the fault marks it observed; the outcome is all the game needs.
        _ = fetchTask.Exception;
        if (s_service == null) return;
        FetchInfo info = s_service.Info;
        switch (info.LastFetchStatus)
        {
            case FetchStatus.Success:
                _ = s_service.ActivateAsync();
                Logger.Log(string.Format("Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                break;
            case FetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Logger.Log("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case FetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Logger.Log("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Logger.Log("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>The banner order string for this device.</summary>
    public static string GetBannerOrder() => GetOrder(ad_banner, local_banner_order_str, AdPlacement.Banner);

    /// <summary>The interstitial order string for this device.</summary>
    public static string GetInterstitialOrder() => GetOrder(ad_inter, local_interstitial_order_str, AdPlacement.Interstitial);

    /// <summary>The rewarded order string of <paramref name="p"/> for this device.</summary>
    public static string GetRewardedVideoOrder(AdPlacement p) => GetOrder(GetRemoteConfigKey(p), local_rewarded_video_order_str, p);

    /// <summary>The remote key of <paramref name="p"/>.</summary>
    public static string GetRemoteConfigKey(AdPlacement p) => ad_config_keys.TryGetValue(p, out string? key) ? key : ad_config;

    /// <summary>The order for this device's country in the JSON text <paramref name="json"/>; never throws.</summary>
    public static string GetConfigStr(string json, AdPlacement p) => GetConfigStr(json, p, CountryCode());

    /// <summary>Reports where a lookup's order came from.</summary>
    public static void ConfigGetEvent(bool remote, AdPlacement p)
    {
        if (isFirebaseInitialized) s_service?.LogEvent(remote ? "remote ad config" : "local ad config");
        if (Ads.DEBUG && GAWrapper.Inited) AdsSdk.Analytics?.AddDesignEvent((remote ? "ads:config:remote:" : "ads:config:local:") + p);
        Logger.Log(remote ? "got remote config" : "got local config");
    }

    /// <summary>The device's country code as the platform gives it, or "unknown".</summary>
    public static string GetISOCode()
    {
        string? code = AdsPlatform.Current switch
        {
            AdsPlatform.Kind.Android => GetISOCodeOnAndroid(),
            AdsPlatform.Kind.IOS => GetISOCodeOnIOS(),
            _ => RegionName(),
        };
        return string.IsNullOrWhiteSpace(code) ? "unknown" : code;
    }

    /// <summary>The country of the default Android locale, or null.</summary>
    public static string? GetISOCodeOnAndroid()
    {
        Platform.Android.Locale? locale;
        try
        {
            locale = AdsSdk.Services?.Android.GetDefaultLocale();
        }
        catch (Exception e)
        {
            Log.Warning($"[ads]The locale could not be read: {e.Message}");
            return null;
        }
        if (locale == null)
        {
            Log.Info("locale null");
            return null;
        }
        string country = locale.GetCountry();
        Log.Info("Android lang: " + locale.GetLanguage() + "_" + country);
        return country;
    }

    /// <summary>Always null: the iPhone has no country lookup here.</summary>
    public static string? GetISOCodeOnIOS() => null;

    /// <summary>The per-country interstitial start level and interval.</summary>
    public static void GetInterstitialRuler(out int start, out int interval)
    {
        if (!isFirebaseInitialized || s_service == null)
        {
            start = default_interstitial_start_level;
            interval = default_interstitial_start_interval;
            Logger.Log("isFirebaseInitialized: no");
            return;
        }
        string text = s_service.GetValue(ad_inter_country).StringValue;
        string code = CountryCode();
        Logger.Log("country: " + code);
        RulerFrom(text, code, out start, out interval);
    }

    /// <summary>The ruler in <paramref name="text"/> for <paramref name="code"/>: the member listing the code, else the one listing "default".</summary>
    internal static void RulerFrom(string text, string code, out int start, out int interval)
    {
        string? matched = null;
        try
        {
            string? fallback = null;
            using JsonDocument doc = JsonDocument.Parse(text);
            foreach (JsonProperty member in doc.RootElement.EnumerateObject())
                foreach (JsonElement element in member.Value.EnumerateArray())
                {
                    string value = element.ToString();
                    if (value == code) matched = member.Name;
                    else if (value == "default") fallback = member.Name;
                }
            if (string.IsNullOrWhiteSpace(matched)) matched = fallback;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Logger.Log(e.Message);
        }
        start = default_interstitial_start_level;
        interval = default_interstitial_start_interval;
        if (string.IsNullOrWhiteSpace(matched))
        {
            Logger.Log("ruler:null");
            return;
        }
        string[] parts = matched.Trim().Split('|');
        if (parts.Length >= 2 && TryInt(parts[0], out int s) && TryInt(parts[1], out int i))
        {
            start = s;
            interval = i;
        }
        else Logger.Log($"The interstitial ruler '{matched}' is not start|interval.");
    }

    private static string GetOrder(string key, string builtIn, AdPlacement p)
    {
        string code = CountryCode();
        if (!isFirebaseInitialized || s_service == null) return GetConfigStr(builtIn, p, code);
        string order = GetConfigStr(s_service.GetValue(key).StringValue, p, code);
        // An order that no running network serves would build an empty list, and its ad would never show (nor a
        // banner ever be asked for): the built-in order takes its place. A blank one keeps the list as it is.
        if (string.IsNullOrWhiteSpace(order) || Ads.Instance is not { } ads || ads.NamesARunningNetwork(order)) return order;
        Log.Warning($"[ads]The remote order '{key}' gives '{order}', which no running network serves; the built-in order applies.");
        return GetConfigStr(builtIn, p, code);
    }

    private static string GetConfigStr(string json, AdPlacement p, string code)
    {
        Logger.Log("country: " + code);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            ConfigGetEvent(!root.TryGetProperty(local, out _), p);
            if (root.TryGetProperty(code, out JsonElement member) || root.TryGetProperty("default", out member)) return Text(member);
            ConfigGetEvent(false, p);
            return default_config;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Logger.Log(e.Message);
            ConfigGetEvent(false, p);
            return default_config;
        }
    }

    private static string Text(JsonElement member) =>
        member.ValueKind == JsonValueKind.String ? member.GetString()! : throw new InvalidOperationException($"The order is a JSON {member.ValueKind}, not a text.");

    private static string CountryCode() => GetISOCode().ToLowerInvariant();

    private static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static string? SystemRegion() => RegionInfo.CurrentRegion.TwoLetterISORegionName;
}
