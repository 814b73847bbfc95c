using System.Collections;
using Engine.Core;
using Platform.Ads;
using GAAdType = Platform.Analytics.AdType;
using AdAction = Platform.Analytics.AdAction;

/// <summary>
/// The adapter of the mediated ad network: banners, interstitials, rewarded videos and rewarded interstitials. Every SDK
/// event arrives on the SDK's thread and is handled on the main thread in the next frame. Each full-screen ad on screen
/// is bound to the request that showed it, so a later request can neither take its answer nor remove it.
/// </summary>
public partial class AdMob : AdBase
{
    /// <summary>The platform's app identifier.</summary>
    public string appid = "";

    /// <summary>Banner units; an order entry's unit index selects one.</summary>
    public string[] unitid_banners = [];

    /// <summary>The medium-rectangle unit; none is configured, so that banner never loads.</summary>
    public string unitid_big_banner = "";

    /// <summary>Interstitial units, by unit index.</summary>
    public string[] interstitialIds = [];

    /// <summary>Rewarded units per placement, in insertion order.</summary>
    public OrderedDictionary<AdPlacement, string[]> rewardUnitIds = new();

    /// <summary>Rewarded-interstitial unit per placement; none is configured.</summary>
    public OrderedDictionary<AdPlacement, string> rewardedInterstitialUnitIds = new();

    private readonly List<BannerView?> banners = new();
    private readonly List<InterstitialAd?> interstitials = new();
    private readonly OrderedDictionary<AdPlacement, RewardedAd?[]> rewards = new();
    private readonly OrderedDictionary<AdPlacement, RewardedInterstitialAd> rewardedInterstitialAds = new();
    private AdTask? m_bannerTask;

    // The request each full-screen ad on screen answers; an ad leaves it when it closes.
    private readonly Dictionary<FullScreenAd, AdTask> m_shownTasks = new();

    // Rewarded ads that have their handlers: they are attached once, at the first load.
    private readonly HashSet<RewardedAd> m_wiredRewards = new();
    private Admob_BigBanner? m_bigBanner;
    private BannerView? m_currentBannerView;
    private AdNetwork? m_network;
    private MainThreadQueue? m_mainThread;
    private AdTestUnits m_testUnits = new("", "", "", "");

    /// <inheritdoc/>
    public override Advertiser Advertiser => Advertiser.AdMob;

    /// <summary>The adapter's name; every analytics event carries "admob" on its own.</summary>
    public string Name => "admob";

    /// <summary>The network stand-in; it must be installed before the manager starts.</summary>
    internal AdNetwork Network => m_network ?? throw new InvalidOperationException("The ad network is not installed.");

    /// <summary>The medium-rectangle banner, once the start-up routine created it.</summary>
    internal Admob_BigBanner? BigBanner => m_bigBanner;

    /// <inheritdoc/>
    public override void InitSdkParams()
    {
        m_network = AdsSdk.Network;
        m_mainThread = Runtime.Current?.MainThread;
        AdUnitTable table = AdUnitTable.Load(AdsPlatform.Current);
        appid = table.AppId;
        unitid_banners = table.Banners;
        interstitialIds = table.Interstitials;
        rewardUnitIds = new OrderedDictionary<AdPlacement, string[]>(table.Rewarded);
        m_testUnits = table.Test;
    }

    /// <summary>The unit identifier for <paramref name="p"/> and <paramref name="idx"/>, or "" when there is none.</summary>
    public string GetPlacementId(AdPlacement p, int idx)
    {
        string[]? ids = p switch
        {
            AdPlacement.Banner => unitid_banners,
            AdPlacement.Interstitial => interstitialIds,
            _ => rewardUnitIds.GetValueOrDefault(p),
        };
        return ids != null && idx >= 0 && idx < ids.Length ? ids[idx] : "";
    }

    /// <summary>Replaces every identifier with the network's test unit of its kind, keeping every table's length.</summary>
    public void SetSdkParamsDebug()
    {
        m_bigBanner?.Init(this, m_testUnits.Banner);
        Array.Fill(unitid_banners, m_testUnits.Banner);
        Array.Fill(interstitialIds, m_testUnits.Interstitial);
        foreach (string[] ids in rewardUnitIds.Values) Array.Fill(ids, m_testUnits.Rewarded);
        foreach (AdPlacement p in rewardedInterstitialUnitIds.Keys.ToArray()) rewardedInterstitialUnitIds[p] = m_testUnits.RewardedInterstitial;
    }

    /// <inheritdoc/>
    public override IEnumerator Init()
    {
        m_bigBanner = new Admob_BigBanner();
        m_bigBanner.Init(this, unitid_big_banner);
        if (Ads.DEBUG) SetSdkParamsDebug();
        Network.Initialize(status => OnMain(() => OnInitComplete(status)));
        RequestInterstitial();
        m_bigBanner.RequestBanner();
        yield return PreloadWait();
        List<AdPlacement> placements = Ads.Instance?.rewardedVideoPlacements ?? [];
        foreach (AdPlacement p in placements)
        {
            if (!rewardedInterstitialUnitIds.ContainsKey(p)) continue;
            RequestRewardedInterstitialAd(p);
            yield return PreloadWait();
        }
        foreach (AdPlacement p in placements)
        {
            if (!rewardUnitIds.ContainsKey(p)) continue;
            RequestRewardAd(p);
            yield return PreloadWait();
        }
        yield return null;
    }

    /// <summary>Logs the SDK's start-up report.</summary>
    public void OnInitComplete(InitializationStatus status)
    {
        Logger.Log("admob OnInitComplete");
        Logger.Log(status);
        foreach (AdapterStatus adapter in status.Adapters)
            Log.Info("Adapter: " + adapter.Name + (adapter.IsReady ? " is initialized." : " not ready."));
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        foreach (InterstitialAd? ad in interstitials) ad?.Destroy();
        foreach (BannerView? view in banners) view?.Destroy();
        m_bigBanner?.Shutdown();
    }

    /// <inheritdoc/>
    public override bool IsBigBannerReady() => m_bigBanner?.IsReady() ?? false;

    /// <inheritdoc/>
    public override bool ShowBigBanner(AdTask task)
    {
        m_bigBanner?.ShowBanner(task);
        return true;
    }

    /// <inheritdoc/>
    public override void HideBigBanner() => m_bigBanner?.HideBanner();

    /// <summary>Handles an SDK event on the main thread, in the next frame.</summary>
    internal void OnMain(Action handler)
    {
        if (m_mainThread != null) m_mainThread.Post(handler);
        else Log.Warning("[ads]An ad event came before the adapter was set up; it is dropped.");
    }

    /// <summary>Sends an ad event straight to the analytics SDK, under the network name "admob".</summary>
    internal static void AdEvent(AdAction action, GAAdType type, string placement, long? durationMs = null) =>
        AdsSdk.Analytics?.AddAdEvent(action, type, "admob", placement, durationMs);

    private static string? AdapterClass(ResponseInfo? info) => info?.GetMediationAdapterClassName();

    private static WaitForSeconds PreloadWait() => new(EngineRandom.Range(1f, 2.5f));
}
