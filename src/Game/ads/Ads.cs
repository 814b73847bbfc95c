using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Core;

/// <summary>
/// The ad manager: it runs the ad networks, keeps an ordered fallback list per kind of ad built from the remote ad-order
/// strings, and answers every show request through one request task that walks the list. One manager lives for the
/// whole run; a later copy removes its own object.
/// </summary>
public class Ads : Behaviour
{
    /// <summary>The live manager.</summary>
    public static Ads? Instance;

    /// <summary>True between <see cref="ShowBanner"/> and <see cref="HideBanner"/>; a banner that loads shows only then.</summary>
    public static bool CanShowBanner;

    /// <summary>The banner height: set by the backdrop panel at its start and, in pixels, when a banner loads.</summary>
    public static float BannerHeight;

    /// <summary>Margin above the banner.</summary>
    public static float BannerTopMargin;

    /// <summary>Margin below the banner.</summary>
    public static float BannerBottomMargin;

    /// <summary>While true, banners that fail to load send no failed-show event.</summary>
    public static bool LimitBannerEvent { get; internal set; }

    /// <summary>While true, the networks use their published test units and the ad orders send debug events.</summary>
    public static bool DEBUG { get; internal set; }

    /// <summary>Applies the bidding rule to the interstitial list.</summary>
    public static bool InterBidding { get; internal set; }

    /// <summary>Applies the bidding rule to the rewarded lists.</summary>
    public static bool RewardBidding { get; internal set; }

    /// <summary>Creates every network implementation the manager knows, in a fixed order.</summary>
    internal static List<Func<AdBase>> NetworkFactories { get; set; }

    /// <summary>The local clock interstitial pacing reads; tests put a clock of their own.</summary>
    internal static Func<DateTime> LocalNow { get; set; }

    internal readonly List<AdBase> m_ads = new();
    internal readonly List<AdShow> m_bannerAds = new();
    internal readonly List<AdShow> m_interstitialAds = new();
    internal readonly OrderedDictionary<AdPlacement, List<AdShow>> m_rewardedVideoAds = new();
    internal readonly List<AdShow> m_admob = new();
    private readonly List<AdShow> m_tmp = new();
    internal readonly List<AdTask> m_tasks = new();
    private string? m_lastBannerCfg;
    private string? m_lastInterstitialCfg;
    private readonly Dictionary<AdPlacement, string> m_lastRewardedVideoCfg = new();

    /// <summary>When the last interstitial played (local time).</summary>
    public DateTime LastInterstitialTime;

    private int m_lastInterstitialLevel;

    /// <summary>The level of the last rewarded video the screens recorded.</summary>
    public int LastRewardVideoLevel;

    /// <summary>Networks that are never run.</summary>
    internal readonly List<Advertiser> adDisabled = [Advertiser.FBAd, Advertiser.VideoAd];

    /// <summary>Networks left out of the banner list.</summary>
    internal readonly List<Advertiser> bannerDisabled = [Advertiser.FBAd];

    /// <summary>Networks left out of the interstitial list.</summary>
    internal readonly List<Advertiser> interstitialDisabled = [];

    /// <summary>Networks left out of the rewarded lists.</summary>
    internal readonly List<Advertiser> rewardedVideoDisabled = [];

    /// <summary>The placements with a rewarded list of their own, in the order the networks preload them.</summary>
    public readonly List<AdPlacement> rewardedVideoPlacements = [AdPlacement.Parking, AdPlacement.CoinReward, AdPlacement.SkipReward];

    /// <summary>Banner height plus both margins.</summary>
    public static float BannerAreaHeight() => BannerHeight + BannerTopMargin + BannerBottomMargin;

    /// <summary>Always true.</summary>
    public static bool IsIDFAFinished() => true;

    /// <summary>Whether a backdrop panel goes behind a loaded banner.</summary>
    public bool IsShowUIBanner() => GAWrapper.IsShowUIBanner;

    /// <summary>Allows the banner and asks for one.</summary>
    public void ShowBanner(AdCallback cb)
    {
        CanShowBanner = true;
        Logger.Log("ShowBanner");
        SortBanner();
        Logger.Log("ShowBanner: " + Describe(m_bannerAds));
        Run(new AdTask(AdType.Banner, m_bannerAds, cb));
    }

    /// <summary>Forbids the banner and hides it on every network of the banner list.</summary>
    public void HideBanner()
    {
        CanShowBanner = false;
        foreach (AdShow entry in m_bannerAds) entry.AdBase.HideBanner();
    }

    /// <summary>Asks for an interstitial; <paramref name="cb"/> hears back at the earliest one frame later.</summary>
    public void ShowInterstitial(AdCallback cb)
    {
        Logger.Log("ShowInterstitial");
        SortInterstitial();
        Logger.Log("ShowInterstitial: " + Describe(m_interstitialAds));
        if (InterBidding) ResetUnits(m_interstitialAds);
        Run(new AdTask(AdType.Interstitial, m_interstitialAds, cb) { Placement = AdPlacement.Interstitial });
    }

    /// <summary>Asks for a rewarded video for <paramref name="placement"/>; <paramref name="cb"/> hears back at the earliest one frame later.</summary>
    public void ShowRewardedVideo(AdCallback cb, AdPlacement placement)
    {
        Logger.Log("ShowRewardedVideo");
        SortRewardedVideo();
        List<AdShow> list = RewardedList(placement);
        Logger.Log(string.Format(CultureInfo.InvariantCulture, "ShowRewardedVideo<{0}>: {1}", placement, Describe(list)));
        if (RewardBidding) ResetUnits(list);
        Run(new AdTask(AdType.RewardedVideo, list, cb) { Placement = placement });
    }

    /// <summary>Whether a network of the placement's own list has a rewarded video loaded; false for a placement without one.</summary>
    public bool IsRewardedVideoReady(AdPlacement p)
    {
        // Asked twice a second by the screens that offer a video: a loop, where a predicate capturing p was garbage.
        if (!m_rewardedVideoAds.TryGetValue(p, out List<AdShow>? list)) return false;
        foreach (AdShow entry in list)
            if (entry.AdBase.IsRewardedVideoReady(p)) return true;
        return false;
    }

    /// <summary>Whether the medium-rectangle banner is ready.</summary>
    public virtual bool IsBigBannerReady() => m_admob.Exists(entry => entry.AdBase.IsBigBannerReady());

    /// <summary>Asks for the medium-rectangle banner.</summary>
    public virtual bool ShowBigBanner(AdCallback cb)
    {
        Logger.Log("ShowBigBanner");
        Run(new AdTask(AdType.BigBanner, m_admob, cb));
        return true;
    }

    /// <summary>Hides the medium-rectangle banner.</summary>
    public virtual void HideBigBanner()
    {
        foreach (AdShow entry in m_admob) entry.AdBase.HideBigBanner();
    }

    /// <summary>Asks for a rewarded interstitial for <paramref name="p"/>.</summary>
    public virtual void ShowRewardedInterstitialAd(AdCallback cb, AdPlacement p) =>
        Run(new AdTask(AdType.RewardedInterstitial, m_admob, cb) { Placement = p });

    /// <summary>Whether a rewarded interstitial for <paramref name="p"/> is loaded.</summary>
    public virtual bool IsRewardedInterstitialReady(AdPlacement p) => m_admob.Exists(entry => entry.AdBase.IsRewardedInterstitialReady(p));

    // Interstitial pacing: not before a start level, not on the level of a rewarded video just watched, and then spaced
    // by levels or by seconds as the remote values say.

    /// <summary>Whether an interstitial may play at <paramref name="level"/> now; changes nothing.</summary>
    public bool CanPlayInterstitial(int level)
    {
        if (!GAWrapper.ShowAd) return false;
        if (level == LastRewardVideoLevel) return false;
        GetInterstitialConfig(out int ruler, out int start, out int interval, out int levelInterval);
        Log.Info(string.Format("GetInterstitialConfig:{0},{1},{2},{3}", ruler, start, interval, levelInterval));
        if (start > level) return false;
        if (ruler != 0) return level - m_lastInterstitialLevel > levelInterval - 1;
        return (LocalNow() - LastInterstitialTime).TotalSeconds > interval;
    }

    /// <summary>Records an interstitial that played at <paramref name="level"/>.</summary>
    public void PlayedInterstitialAds(int level)
    {
        LastInterstitialTime = LocalNow();
        m_lastInterstitialLevel = level;
    }

    /// <summary>The rule values: the per-country ruler when it is on, else the remote values.</summary>
    public void GetInterstitialConfig(out int ruler, out int start, out int interval, out int levelInterval)
    {
        if (AdsRemoteConfig.EnableNewInterstitialRuler)
        {
            ruler = 0;
            AdsRemoteConfig.GetInterstitialRuler(out start, out interval);
            levelInterval = 1;
            return;
        }
        ruler = GAWrapper.InterstitialRuler;
        start = GAWrapper.InterstitialStartLevel;
        interval = GAWrapper.InterstitialInterval;
        levelInterval = GAWrapper.InterstitialLevel;
    }

    /// <summary>Starts pacing afresh: the time is now and no interstitial level is recorded.</summary>
    public void InitControl()
    {
        LastInterstitialTime = LocalNow();
        m_lastInterstitialLevel = -100;
    }

    /// <summary>Rebuilds every network's interstitials.</summary>
    public void ResetInterstitialIds(int param)
    {
        foreach (AdBase network in m_ads)
        {
            network.BeforeResetInterstitialIds(param);
            network.ResetInterstitialIds(param);
        }
    }

    /// <summary>Forgets a task whose answer is on its way.</summary>
    public void OnTaskCompleted(AdTask task) => m_tasks.Remove(task);

    // The start values are set in one place, which a new run in the same process calls again.
    static Ads() => ResetClassWide();

    /// <summary>Forgets the live manager and puts every class-wide value at its start value.</summary>
    [MemberNotNull(nameof(NetworkFactories), nameof(LocalNow))]
    internal static void ResetClassWide()
    {
        Instance = null;
        CanShowBanner = false;
        BannerHeight = 50f;
        BannerTopMargin = 10f;
        BannerBottomMargin = 10f;
        LimitBannerEvent = true;
        DEBUG = false;
        InterBidding = true;
        RewardBidding = true;
        NetworkFactories = [() => new AdMob()];
        LocalNow = () => DateTime.Now;
    }

    /// <inheritdoc/>
    protected override void OnCreated() => FirstInstance.Claim(this, ref Instance);

    /// <inheritdoc/>
    protected override void OnFirstFrame() => Init();

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Instance != this) return;
        foreach (AdBase network in m_ads) network.Shutdown();
        Instance = null;
    }

    private void Init()
    {
        ToastMessage.Instance.Init();
        AdsRemoteConfig.Init();
        m_ads.Clear();
        foreach (Func<AdBase> create in NetworkFactories)
        {
            AdBase network = create();
            if (adDisabled.Contains(network.Advertiser)) continue;
            m_ads.Add(network);
            network.InitSdkParams();
            StartRoutine(network.Init());
        }
        // A show before set-up parsed its orders with no network running; the same strings must not keep those lists.
        m_lastBannerCfg = null;
        m_lastInterstitialCfg = null;
        m_lastRewardedVideoCfg.Clear();
        SortBanner();
        SortInterstitial();
        SortRewardedVideo();
        SortAdmob();
        InitControl();
    }

    private void Run(AdTask task)
    {
        m_tasks.Add(task);
        task.ReqNextAd();
    }

    private void SortBanner()
    {
        string s = AdsRemoteConfig.GetBannerOrder();
        Logger.Log("SortBanner: " + s);
        if (Changed(s, m_lastBannerCfg))
        {
            Refill(m_bannerAds, Parse(s, bannerDisabled, bidding: false));
            m_lastBannerCfg = s;
        }
    }

    private void SortInterstitial()
    {
        string s = AdsRemoteConfig.GetInterstitialOrder();
        Logger.Log("SortInterstitial: " + s);
        if (Changed(s, m_lastInterstitialCfg))
        {
            Refill(m_interstitialAds, Parse(s, interstitialDisabled, InterBidding));
            m_lastInterstitialCfg = s;
        }
    }

    private void SortRewardedVideo()
    {
        foreach (AdPlacement p in rewardedVideoPlacements)
        {
            string s = AdsRemoteConfig.GetRewardedVideoOrder(p);
            Logger.Log("SortRewardedVideo: " + s);
            if (!Changed(s, m_lastRewardedVideoCfg.GetValueOrDefault(p))) continue;
            // A new list object: a task walking the old one keeps what it had.
            m_rewardedVideoAds[p] = new List<AdShow>(Parse(s, rewardedVideoDisabled, RewardBidding));
            m_lastRewardedVideoCfg[p] = s;
        }
    }

    private void SortAdmob()
    {
        m_admob.Clear();
        AdBase? admob = m_ads.Find(network => network.Advertiser == Advertiser.AdMob);
        if (admob != null) m_admob.Add(new AdShow(admob, 0));
    }

    private List<AdShow> RewardedList(AdPlacement p)
    {
        if (m_rewardedVideoAds.TryGetValue(p, out List<AdShow>? own)) return own;
        return m_rewardedVideoAds.Count > 0 ? m_rewardedVideoAds.GetAt(0).Value : new List<AdShow>();
    }

    // Parses, drops the disabled networks and applies the bidding rule: one AdMob entry, at unit 0, where the first was.
    private IEnumerable<AdShow> Parse(string s, List<Advertiser> disabled, bool bidding)
    {
        ParseCfg(s);
        m_tmp.RemoveAll(entry => disabled.Contains(entry.AdBase.Advertiser));
        if (!bidding) return m_tmp;
        bool seen = false;
        var kept = new List<AdShow>();
        foreach (AdShow entry in m_tmp)
        {
            if (entry.AdBase.Advertiser == Advertiser.AdMob)
            {
                if (seen) continue;
                seen = true;
                entry.IdIdx = 0;
            }
            kept.Add(entry);
        }
        return kept;
    }

    /// <summary>Parses an order string into <see cref="m_tmp"/>: a network letter and a 1-based unit number per token.</summary>
    internal List<AdShow> ParseCfg(string s)
    {
        m_tmp.Clear();
        foreach (string token in s.Split(','))
        {
            AdBase? network = RunningNetworkOf(token);
            if (network == null) continue;
            bool number = int.TryParse(token[1..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n);
            m_tmp.Add(new AdShow(network, number && n >= 1 ? n - 1 : 0));
        }
        return m_tmp;
    }

    /// <summary>Whether a token of the order string <paramref name="s"/> names a running network, so that its list has an entry.</summary>
    internal bool NamesARunningNetwork(string s) => s.Split(',').Any(token => RunningNetworkOf(token) != null);

    private AdBase? RunningNetworkOf(string token)
    {
        Advertiser? advertiser = token.Length == 0 ? null : char.ToLowerInvariant(token[0]) switch
        {
            'a' => Advertiser.AdMob,
            'f' => Advertiser.FBAd,
            'u' => Advertiser.VideoAd,
            _ => null,
        };
        return advertiser == null ? null : m_ads.Find(n => n.Advertiser == advertiser);
    }

    private static bool Changed(string s, string? last) => !string.IsNullOrWhiteSpace(s) && s != last;

    private static void Refill(List<AdShow> list, IEnumerable<AdShow> entries)
    {
        var copy = entries.ToList();
        list.Clear();
        list.AddRange(copy);
    }

    private static void ResetUnits(List<AdShow> list)
    {
        foreach (AdShow entry in list) entry.IdIdx = 0;
    }

    private static string Describe(List<AdShow> list) => string.Join(",", list);
}
