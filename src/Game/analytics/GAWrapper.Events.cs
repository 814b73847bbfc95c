using System.Globalization;
using Engine.Core;
using Platform.Analytics;

// The event catalogue. The names are what the analytics dashboards already count, odd spellings included: never tidy them.
public partial class GAWrapper
{
    /// <summary>The level controller's first frame.</summary>
    public void DE_Enter() => Design("homepage:enter");

    /// <summary>The sound switch.</summary>
    public void DE_Sound() => Design("homepage:set:sound");

    /// <summary>The vibration switch.</summary>
    public void DE_Vibrate() => Design("homepage:set:vibrate");

    /// <summary>The skin shop was opened.</summary>
    public void DE_Shop() => Design("homepage:shop");

    /// <summary>A random skin was asked for in the shop.</summary>
    public void DE_ShopRandom() => Design("homepage:shop:random");

    /// <summary>Skin <paramref name="id"/> was picked in the shop.</summary>
    public void DE_ShopSelect(int id) => Design("homepage:shop:skin_" + Decimal(id));

    /// <summary>The app was opened from the reminder notification.</summary>
    public void DE_PushEnter() => Design("push:enter");

    /// <summary>An attribution milestone.</summary>
    public void DE_Tenjin(string data) => Design("tenjin:" + data);

    /// <summary>An attribution deep link.</summary>
    public void DE_Tenjin_Deeplink(string data) => Design("tenjin:deeplink:" + data);

    /// <summary>The attribution SDK connects (every launch).</summary>
    public void DE_Tenjin_Connect() => Design("tenjin:connect");

    /// <summary>The attribution SDK connects for the first time on this install.</summary>
    public void DE_Tenjin_Connect_Old() => Design("tenjin:connect_old");

    /// <summary>The app came back from the background.</summary>
    public void DE_Tenjin_On_MainPage() => Design("tenjin:mainpage");

    /// <summary>How often the player died replaying <paramref name="level"/>.</summary>
    public void HomePageGamePageLevelRepeatDead(int level, int dead) =>
        Design($"homePage:gamePage:repeat:repeat_{Decimal(level)}:{Decimal(dead)}");

    /// <summary>The player entered the main page by a button.</summary>
    public void OnUserEnterMainPageClickButtonDesignEvent() => Design("homePage: enter");

    /// <summary>An interstitial was asked for; nothing is sent before the first wrapper is set up.</summary>
    public static void Ad_Inter_Req_Times()
    {
        if (Inited) Design("inter:request");
    }

    /// <summary>A rewarded ad was asked for.</summary>
    public static void Ad_Reward_Req_Times() => Design("reward:request");

    /// <summary>A banner was asked for.</summary>
    public static void Ad_Banner_Req_Times() => Design("banner:request");

    /// <summary>An interstitial loaded, served by the mediation adapter <paramref name="advertiser"/>.</summary>
    public static void Ad_Inter_Loaded_Times(string? advertiser) => Design("inter:filling:" + advertiser);

    /// <summary>An interstitial is opening.</summary>
    public static void Ad_Inter_Show_Times(string? advertiser) => Design("inter:show:" + advertiser);

    /// <summary>An interstitial is opening on <paramref name="level"/>.</summary>
    public static void Ad_Inter_Show_Times(string? advertiser, int level) => Design($"inter:show:{Decimal(level)}:{advertiser}");

    /// <summary>An interstitial was clicked.</summary>
    public static void Ad_Inter_Click_Times(string? advertiser) => Design("inter:click:" + advertiser);

    /// <summary>A rewarded ad loaded.</summary>
    public static void Ad_Reward_Loaded_Times(string? advertiser) => Design("reward:filling:" + advertiser);

    /// <summary>A rewarded ad is opening.</summary>
    public static void Ad_Reward_Show_Times(string? advertiser) => Design("reward:show:" + advertiser);

    /// <summary>A rewarded ad was clicked.</summary>
    public static void Ad_Reward_Click_Times(string? advertiser) => Design("reward:click:" + advertiser);

    /// <summary>A banner loaded.</summary>
    public static void Ad_Banner_Loaded_Times(string? advertiser) => Design("banner:filling:" + advertiser);

    /// <summary>A banner is shown.</summary>
    public static void Ad_Banner_Show_Times(string? advertiser) => Design("banner:show:" + advertiser);

    /// <summary>A banner was clicked.</summary>
    public static void Ad_Banner_Click_Times(string? advertiser) => Design("banner:click:" + advertiser);

    /// <summary>Play of a level began.</summary>
    public void OnProgressionStart(int levelNumber) => Progression(ProgressionStatus.Start, "game", "level", levelNumber);

    /// <summary>A level was won.</summary>
    public void OnProgressionComplete(int levelNumber) => Progression(ProgressionStatus.Complete, "game", "level", levelNumber);

    /// <summary>A level was lost.</summary>
    public void OnProgressionFailScore(int levelNumber) => Progression(ProgressionStatus.Fail, "game", "level", levelNumber);

    /// <summary>The result page's next-level button.</summary>
    public void OnProgressionClickNextLevel(int levelNumber)
    {
        Log.Info("next level:" + Decimal(levelNumber));
        Progression(ProgressionStatus.Complete, "resultPage", "next level", levelNumber);
    }

    /// <summary>The in-game reset button.</summary>
    public void PE_ResetClick(int level) => Progression(ProgressionStatus.Complete, "continuePage", "replay", level);

    /// <summary>How many resets a won level took.</summary>
    public void PE_ResetClickCount(int level, int count) => Progression(ProgressionStatus.Complete, "continuePage2", Decimal(count), level);

    /// <summary>Undo was used in a won level.</summary>
    public void PE_UndoClick(int level) => Progression(ProgressionStatus.Complete, "continuePage3", "Undo", level);

    /// <summary>The skin-reward popup: use (true) or cancel (false).</summary>
    public void PE_SkinRewardClick(bool b, int level) => Progression(ProgressionStatus.Complete, "Skin_get", b ? "use" : "no", level);

    /// <summary>The skin reward was granted.</summary>
    public void PE_SKinRewardGet(int level) => Progression(ProgressionStatus.Complete, "SkinGet_page", level);

    /// <summary>The coin revive offer: taken (true) or declined.</summary>
    public void PE_CoinReviveClick(bool b, int level) => Progression(ProgressionStatus.Fail, "continuePage", b ? "gold" : "no", level);

    /// <summary>The failure popup: video revive (true) or no thanks (false).</summary>
    public void PE_VideoReviveClick(bool b, int level) => Progression(ProgressionStatus.Fail, "Continue_get", b ? "video" : "no", level);

    /// <summary>A video revive was granted.</summary>
    public void PE_VideoRevive(int level) => Progression(ProgressionStatus.Fail, "ContinueGet_page", "life_video", level);

    /// <summary>An interstitial played on the way to the next level.</summary>
    public void PE_SuccessPageInterstitialOnClickNext(int level) => Progression(ProgressionStatus.Complete, "ReplayPage", "carry", level);

    /// <summary>An interstitial played on the failure popup's restart.</summary>
    public void PE_FailPageInterstitialOnClickRestart(int level) => Progression(ProgressionStatus.Fail, "ReplayPage2", "replay", level);

    /// <summary>The double-coin offer: taken (true) or declined.</summary>
    public void PE_DoubleCoinClick(bool b, int level) => Progression(ProgressionStatus.Complete, "resultPage", b ? "rewardVideo" : "no", level);

    /// <summary>The treasure offer: taken (true) or declined.</summary>
    public void PE_TreasureClick(bool b, int level) => Progression(ProgressionStatus.Complete, "treasurePage", b ? "video" : "no", level);

    /// <summary>The double coins were granted.</summary>
    public void PE_DoubleCoinGet(int level) => Progression(ProgressionStatus.Complete, "rewardVideo_page", level);

    /// <summary>The treasure was granted.</summary>
    public void PE_TreasureGet(int level) => Progression(ProgressionStatus.Complete, "treasureGet_page", level);

    /// <summary>A coin revive was granted.</summary>
    public void PE_CoinReive(int level) => Progression(ProgressionStatus.Fail, "continuePage", "life_get", level);

    /// <summary>The skip-level video paid out.</summary>
    public void PE_SkipClick(int level) => Progression(ProgressionStatus.Complete, "skip_get", "click", level);

    /// <summary>The parking reward's get button.</summary>
    public void PE_ParkClick(int level) => Progression(ProgressionStatus.Complete, "park_get", "click", level);

    /// <summary>The coin-reward screen: get (true) or no thanks (false). The level comes first here.</summary>
    public void PE_GoldClick(int level, bool click) => Progression(ProgressionStatus.Complete, "gold_get", click ? "rewardVideo" : "no", level);

    /// <summary>A level was skipped by video.</summary>
    public void PE_Skip(int level) => Progression(ProgressionStatus.Complete, "skip_get", "videoAd", level);

    /// <summary>The extra-time offer: taken (true) or declined.</summary>
    public void PE_ReviveTimeClick(bool b, int level) => Progression(ProgressionStatus.Fail, "timePage", b ? "timevideo" : "no", level);

    /// <summary>Extra time was granted.</summary>
    public void PE_ReviveTime(int level) => Progression(ProgressionStatus.Fail, "timevideo_Page", "time_video", level);

    /// <summary>A challenge was lost by time-out (true) or by a bomb. The level comes first here.</summary>
    public void PE_ChallengeFail(int level, bool isTimeout) => Progression(ProgressionStatus.Fail, "continuePage3", isTimeout ? "time" : "bomb", level);

    /// <summary>A skin earned by video.</summary>
    public void RE_VideoSkin() => Resource(ResourceFlow.Source, "skin", 1, "Skin_get", "videoAd");

    /// <summary>A life earned by video.</summary>
    public void RE_VideRevive() => Resource(ResourceFlow.Source, "life", 1, "Continue", "videoAd");

    /// <summary>Extra time earned by video.</summary>
    public void RE_TimeRevive() => Resource(ResourceFlow.Source, "time", 5, "continue", "videoAd");

    /// <summary>Coins spent on skin <paramref name="skinid"/> in the shop.</summary>
    public void RE_ShopBuySkin(int skinid, int cost) => Resource(ResourceFlow.Sink, "gold", cost, "skin", "skin_" + Decimal(skinid));

    /// <summary>A bonus-coin chance earned by video.</summary>
    public void RE_VideoDoubleCoin() => Resource(ResourceFlow.Source, "chance", 1, "bonus_coins", "videoAd");

    /// <summary>Two keys earned by video.</summary>
    public void RE_VideoTwoKey() => Resource(ResourceFlow.Source, "key", 2, "key_get", "videoAd");

    /// <summary>A random shop skin earned by video.</summary>
    public void RE_ShopVideoSkin() => Resource(ResourceFlow.Source, "skin", 1, "skin_get", "ramdom_video");

    /// <summary>A life bought with coins.</summary>
    public void RE_CoinRevive() => Resource(ResourceFlow.Source, "life", 1, "continue", "gold");

    /// <summary>A level skip earned by video.</summary>
    public void RE_VideoSkip() => Resource(ResourceFlow.Source, "skip", 1, "skip_get", "videoAd");

    /// <summary>Does nothing: the game sells nothing for real money.</summary>
    public void NewBusinessEvent(string currency, int amount, string itemType, string productId, string cardType, string receipt) { }

    /// <summary>Does nothing: the game sells nothing for real money.</summary>
    public void NewBusinessEvent(string currency, int amount, string itemType, string productId, string cardType, string receipt, string signature) { }

    /// <summary>The analytics SDK's ad type for one of the game's ad kinds; undefined where the SDK has none.</summary>
    public static Platform.Analytics.AdType GetGAADType(AdType type) => type switch
    {
        AdType.Banner => Platform.Analytics.AdType.Banner,
        AdType.Interstitial => Platform.Analytics.AdType.Interstitial,
        AdType.RewardedVideo => Platform.Analytics.AdType.RewardedVideo,
        _ => Platform.Analytics.AdType.Undefined,
    };

    /// <summary>The SDK's error category for an ad failure: always its catch-all, whatever went wrong.</summary>
    public static AdErrorReason getLatestAdError(string error, Advertiser ad) => AdErrorReason.Unknown;

    private static void Design(string id) => Sdk?.AddDesignEvent(id);

    private static void Progression(ProgressionStatus status, string first, string second, int level) =>
        Sdk?.AddProgressionEvent(status, first, second, Decimal(level));

    private static void Progression(ProgressionStatus status, string first, int level) =>
        Sdk?.AddProgressionEvent(status, first, Decimal(level));

    private static void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Sdk?.AddResourceEvent(flow, currency, amount, itemType, itemId);

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
