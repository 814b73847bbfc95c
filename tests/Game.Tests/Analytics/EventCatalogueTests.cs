/*
 * Holds GAWrapper to the exact events it sends to the analytics SDK. The catalogue pairs each call
 * with the one record it must produce, and the first test plays all rows against a single wrapper,
 * with Describe turning each record into the text form the rows use. The remaining tests cover
 * what a row cannot express: calls that send nothing, an extra log line, a request made before the
 * wrapper exists, and the event file on disk.
 */
using System.Globalization;
using Platform.Analytics;
using Xunit;

namespace Game.Tests.Analytics;

/// <summary>
/// To cover a new operation, add a row to the catalogue. Its first text only labels a failure, its
/// lambda makes the call, and its last text must equal what Describe returns. Rows for static
/// operations ignore the wrapper they are handed. A null or empty name must still send the event
/// and leaves the closing colon, as in "inter:filling:". Some progressions have one part fewer than
/// the others: PE_SKinRewardGet(4) ends as "Complete|SkinGet_page|4", with the level in second
/// place.
/// </summary>
public sealed class EventCatalogueTests
{
    // Operation -> the record the analytics SDK takes, as "kind: fields": a design event's id; a progression's status
    // and texts; a resource's flow, currency, amount, item type and item id (fields joined by "|"). The names are an outside contract,
    // misspellings included.
    private static readonly (string Call, Action<GAWrapper> Send, string Expected)[] Catalogue =
    [
        ("DE_Enter()", w => w.DE_Enter(), "design: homepage:enter"),
        ("DE_Sound()", w => w.DE_Sound(), "design: homepage:set:sound"),
        ("DE_Vibrate()", w => w.DE_Vibrate(), "design: homepage:set:vibrate"),
        ("DE_Shop()", w => w.DE_Shop(), "design: homepage:shop"),
        ("DE_ShopRandom()", w => w.DE_ShopRandom(), "design: homepage:shop:random"),
        ("DE_ShopSelect(10003)", w => w.DE_ShopSelect(10003), "design: homepage:shop:skin_10003"),
        ("DE_PushEnter()", w => w.DE_PushEnter(), "design: push:enter"),
        ("DE_Tenjin(x)", w => w.DE_Tenjin("x"), "design: tenjin:x"),
        ("DE_Tenjin_Deeplink(y)", w => w.DE_Tenjin_Deeplink("y"), "design: tenjin:deeplink:y"),
        ("DE_Tenjin_Connect()", w => w.DE_Tenjin_Connect(), "design: tenjin:connect"),
        ("DE_Tenjin_Connect_Old()", w => w.DE_Tenjin_Connect_Old(), "design: tenjin:connect_old"),
        ("DE_Tenjin_On_MainPage()", w => w.DE_Tenjin_On_MainPage(), "design: tenjin:mainpage"),
        ("HomePageGamePageLevelRepeatDead(12, 3)", w => w.HomePageGamePageLevelRepeatDead(12, 3), "design: homePage:gamePage:repeat:repeat_12:3"),
        ("HomePageGamePageLevelRepeatDead(-1, 1234567)", w => w.HomePageGamePageLevelRepeatDead(-1, 1234567), "design: homePage:gamePage:repeat:repeat_-1:1234567"),
        ("OnUserEnterMainPageClickButtonDesignEvent()", w => w.OnUserEnterMainPageClickButtonDesignEvent(), "design: homePage: enter"),

        ("Ad_Inter_Req_Times()", _ => GAWrapper.Ad_Inter_Req_Times(), "design: inter:request"),
        ("Ad_Reward_Req_Times()", _ => GAWrapper.Ad_Reward_Req_Times(), "design: reward:request"),
        ("Ad_Banner_Req_Times()", _ => GAWrapper.Ad_Banner_Req_Times(), "design: banner:request"),
        ("Ad_Inter_Loaded_Times(A)", _ => GAWrapper.Ad_Inter_Loaded_Times("A"), "design: inter:filling:A"),
        ("Ad_Inter_Show_Times(A)", _ => GAWrapper.Ad_Inter_Show_Times("A"), "design: inter:show:A"),
        ("Ad_Inter_Show_Times(A, 5)", _ => GAWrapper.Ad_Inter_Show_Times("A", 5), "design: inter:show:5:A"),
        ("Ad_Inter_Click_Times(A)", _ => GAWrapper.Ad_Inter_Click_Times("A"), "design: inter:click:A"),
        ("Ad_Reward_Loaded_Times(A)", _ => GAWrapper.Ad_Reward_Loaded_Times("A"), "design: reward:filling:A"),
        ("Ad_Reward_Show_Times(A)", _ => GAWrapper.Ad_Reward_Show_Times("A"), "design: reward:show:A"),
        ("Ad_Reward_Click_Times(A)", _ => GAWrapper.Ad_Reward_Click_Times("A"), "design: reward:click:A"),
        ("Ad_Banner_Loaded_Times(A)", _ => GAWrapper.Ad_Banner_Loaded_Times("A"), "design: banner:filling:A"),
        ("Ad_Banner_Show_Times(A)", _ => GAWrapper.Ad_Banner_Show_Times("A"), "design: banner:show:A"),
        ("Ad_Banner_Click_Times(A)", _ => GAWrapper.Ad_Banner_Click_Times("A"), "design: banner:click:A"),
        ("Ad_Inter_Loaded_Times(null)", _ => GAWrapper.Ad_Inter_Loaded_Times(null), "design: inter:filling:"),
        ("Ad_Banner_Click_Times(empty)", _ => GAWrapper.Ad_Banner_Click_Times(""), "design: banner:click:"),
        ("Ad_Inter_Show_Times(null, 5)", _ => GAWrapper.Ad_Inter_Show_Times(null, 5), "design: inter:show:5:"),

        ("OnProgressionStart(1)", w => w.OnProgressionStart(1), "progression: Start|game|level|1"),
        ("OnProgressionComplete(2)", w => w.OnProgressionComplete(2), "progression: Complete|game|level|2"),
        ("OnProgressionFailScore(3)", w => w.OnProgressionFailScore(3), "progression: Fail|game|level|3"),
        ("OnProgressionClickNextLevel(4)", w => w.OnProgressionClickNextLevel(4), "progression: Complete|resultPage|next level|4"),
        ("PE_ResetClick(5)", w => w.PE_ResetClick(5), "progression: Complete|continuePage|replay|5"),
        ("PE_ResetClickCount(9, 0)", w => w.PE_ResetClickCount(9, 0), "progression: Complete|continuePage2|0|9"),
        ("PE_UndoClick(6)", w => w.PE_UndoClick(6), "progression: Complete|continuePage3|Undo|6"),
        ("PE_SkinRewardClick(true, 7)", w => w.PE_SkinRewardClick(true, 7), "progression: Complete|Skin_get|use|7"),
        ("PE_SkinRewardClick(false, 7)", w => w.PE_SkinRewardClick(false, 7), "progression: Complete|Skin_get|no|7"),
        ("PE_SKinRewardGet(4)", w => w.PE_SKinRewardGet(4), "progression: Complete|SkinGet_page|4"),
        ("PE_CoinReviveClick(true, 8)", w => w.PE_CoinReviveClick(true, 8), "progression: Fail|continuePage|gold|8"),
        ("PE_CoinReviveClick(false, 8)", w => w.PE_CoinReviveClick(false, 8), "progression: Fail|continuePage|no|8"),
        ("PE_VideoReviveClick(true, 9)", w => w.PE_VideoReviveClick(true, 9), "progression: Fail|Continue_get|video|9"),
        ("PE_VideoReviveClick(false, 9)", w => w.PE_VideoReviveClick(false, 9), "progression: Fail|Continue_get|no|9"),
        ("PE_VideoRevive(10)", w => w.PE_VideoRevive(10), "progression: Fail|ContinueGet_page|life_video|10"),
        ("PE_SuccessPageInterstitialOnClickNext(11)", w => w.PE_SuccessPageInterstitialOnClickNext(11), "progression: Complete|ReplayPage|carry|11"),
        ("PE_FailPageInterstitialOnClickRestart(12)", w => w.PE_FailPageInterstitialOnClickRestart(12), "progression: Fail|ReplayPage2|replay|12"),
        ("PE_DoubleCoinClick(true, 13)", w => w.PE_DoubleCoinClick(true, 13), "progression: Complete|resultPage|rewardVideo|13"),
        ("PE_DoubleCoinClick(false, 13)", w => w.PE_DoubleCoinClick(false, 13), "progression: Complete|resultPage|no|13"),
        ("PE_TreasureClick(true, 14)", w => w.PE_TreasureClick(true, 14), "progression: Complete|treasurePage|video|14"),
        ("PE_TreasureClick(false, 14)", w => w.PE_TreasureClick(false, 14), "progression: Complete|treasurePage|no|14"),
        ("PE_DoubleCoinGet(15)", w => w.PE_DoubleCoinGet(15), "progression: Complete|rewardVideo_page|15"),
        ("PE_TreasureGet(16)", w => w.PE_TreasureGet(16), "progression: Complete|treasureGet_page|16"),
        ("PE_CoinReive(17)", w => w.PE_CoinReive(17), "progression: Fail|continuePage|life_get|17"),
        ("PE_SkipClick(18)", w => w.PE_SkipClick(18), "progression: Complete|skip_get|click|18"),
        ("PE_ParkClick(19)", w => w.PE_ParkClick(19), "progression: Complete|park_get|click|19"),
        ("PE_GoldClick(20, true)", w => w.PE_GoldClick(20, true), "progression: Complete|gold_get|rewardVideo|20"),
        ("PE_GoldClick(20, false)", w => w.PE_GoldClick(20, false), "progression: Complete|gold_get|no|20"),
        ("PE_Skip(21)", w => w.PE_Skip(21), "progression: Complete|skip_get|videoAd|21"),
        ("PE_ReviveTimeClick(true, 22)", w => w.PE_ReviveTimeClick(true, 22), "progression: Fail|timePage|timevideo|22"),
        ("PE_ReviveTimeClick(false, 22)", w => w.PE_ReviveTimeClick(false, 22), "progression: Fail|timePage|no|22"),
        ("PE_ReviveTime(23)", w => w.PE_ReviveTime(23), "progression: Fail|timevideo_Page|time_video|23"),
        ("PE_ChallengeFail(24, true)", w => w.PE_ChallengeFail(24, true), "progression: Fail|continuePage3|time|24"),
        ("PE_ChallengeFail(24, false)", w => w.PE_ChallengeFail(24, false), "progression: Fail|continuePage3|bomb|24"),
        ("OnProgressionComplete(12345)", w => w.OnProgressionComplete(12345), "progression: Complete|game|level|12345"),

        ("RE_VideoSkin()", w => w.RE_VideoSkin(), "resource: Source|skin|1|Skin_get|videoAd"),
        ("RE_VideRevive()", w => w.RE_VideRevive(), "resource: Source|life|1|Continue|videoAd"),
        ("RE_TimeRevive()", w => w.RE_TimeRevive(), "resource: Source|time|5|continue|videoAd"),
        ("RE_ShopBuySkin(7, 300)", w => w.RE_ShopBuySkin(7, 300), "resource: Sink|gold|300|skin|skin_7"),
        ("RE_ShopBuySkin(10001, 1500)", w => w.RE_ShopBuySkin(10001, 1500), "resource: Sink|gold|1500|skin|skin_10001"),
        ("RE_VideoDoubleCoin()", w => w.RE_VideoDoubleCoin(), "resource: Source|chance|1|bonus_coins|videoAd"),
        ("RE_VideoTwoKey()", w => w.RE_VideoTwoKey(), "resource: Source|key|2|key_get|videoAd"),
        ("RE_ShopVideoSkin()", w => w.RE_ShopVideoSkin(), "resource: Source|skin|1|skin_get|ramdom_video"),
        ("RE_CoinRevive()", w => w.RE_CoinRevive(), "resource: Source|life|1|continue|gold"),
        ("RE_VideoSkip()", w => w.RE_VideoSkip(), "resource: Source|skip|1|skip_get|videoAd"),
    ];

    /// <summary>
    /// All rows run before anything is asserted, so one failing run lists every event that differs
    /// and not just the first.
    /// </summary>
    [Fact]
    public void EachOperationSendsExactlyItsEvent()
    {
        // The culture is saved here and restored in the finally block, so that the odd one does
        // not outlive this test.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // Numbers must not follow the player's culture.
            var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // A number formatted with the current culture would now show up: the row for level -1
            // would send "repeat_~1" instead of "repeat_-1".
            odd.NumberFormat.NegativeSign = "~";
            // Does the same for digit grouping: a grouped 1234567 would come out as 1'234'567 and
            // no longer match its row.
            odd.NumberFormat.NumberGroupSeparator = "'";
            CultureInfo.CurrentCulture = odd;

            using var fixture = new AnalyticsFixture();
            // The wrapper has to exist before the rows run, because the interstitial request row
            // sends nothing without it.
            GAWrapper wrapper = fixture.CreateWrapper();
            var wrong = new List<string>();
            foreach ((string call, Action<GAWrapper> send, string expected) in Catalogue)
            {
                // The event list keeps growing over all rows, so the count taken here marks where
                // the records of this call begin. It also keeps out whatever was recorded while
                // the wrapper was created.
                int before = fixture.Events.Records.Count;
                send(wrapper);
                string[] sent = fixture.Events.Records.Skip(before).Select(Describe).ToArray();
                // The length check catches a call that sends nothing as well as one that sends its
                // event twice or adds another. The message lists all that was sent.
                if (sent.Length != 1 || sent[0] != expected)
                    wrong.Add($"{call}: expected [{expected}], sent [{string.Join("; ", sent)}]");
            }
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void TheNextLevelClickAlsoWritesALogLineAndTheBusinessEventsSendNothing()
    {
        using var fixture = new AnalyticsFixture();
        GAWrapper wrapper = fixture.CreateWrapper();
        // Taken after the wrapper was created, so that only records of the two business calls
        // could raise the count. Both overloads, with and without a signature, must leave it
        // unchanged.
        int before = fixture.Events.Records.Count;
        wrapper.NewBusinessEvent("USD", 99, "pack", "p1", "card", "receipt");
        wrapper.NewBusinessEvent("USD", 99, "pack", "p1", "card", "receipt", "signature");
        Assert.Equal(before, fixture.Events.Records.Count);

        wrapper.OnProgressionClickNextLevel(8);
        // The catalogue compares records only, so the log line that goes with this click is
        // checked here.
        Assert.Contains("Info: next level:8", fixture.LogLines);
    }

    [Fact]
    public void AnInterstitialRequestBeforeSetUpIsNotCountedButOtherRequestsAre()
    {
        using var fixture = new AnalyticsFixture();
        GAWrapper.Ad_Inter_Req_Times();
        GAWrapper.Ad_Reward_Req_Times();
        GAWrapper.Ad_Banner_Req_Times();
        // The list holds design events in the order they were sent. The missing "inter:request" at
        // its front shows that the first call was dropped, and not held back until later.
        Assert.Equal(["reward:request", "banner:request"], fixture.Designs);

        fixture.CreateWrapper();
        GAWrapper.Ad_Inter_Req_Times();
        // Looks at the last event only, so the check does not depend on what creating the wrapper
        // may have sent before it.
        Assert.Equal("inter:request", fixture.Designs[^1]);
    }

    [Fact]
    public void ProgressionEventsReachTheEventFile()
    {
        using var fixture = new AnalyticsFixture();
        fixture.CreateWrapper().OnProgressionStart(3);
        // The file must be read while the fixture is alive, since disposing it deletes the data
        // folder it made for itself.
        string[] lines = File.ReadAllLines(Path.Combine(fixture.Host.DataFolder, Platform.PlatformServices.EventLogFile));
        // The search texts have no spaces around the colons and so depend on compact JSON. In the
        // file the progression's name joins its parts with colons, giving "game:level:3", and
        // leaves out the status that the catalogue rows put first.
        Assert.Contains(lines, l => l.Contains("\"kind\":\"progression\"") && l.Contains("\"name\":\"game:level:3\""));
    }

    /// <summary>
    /// Gives a record the text form of the catalogue. RE_VideoTwoKey, for example, becomes
    /// "resource: Source|key|2|key_get|videoAd". The order of the field names in each branch is the
    /// order the rows rely on, so changing one means changing the other.
    /// </summary>
    private static string Describe(EventRecord r)
    {
        // Converts with the invariant culture because the first test runs under an altered one;
        // otherwise a numeric amount could be misformatted here and blamed on the wrapper. A
        // missing or null field becomes an empty text.
        string Text(string key) => r.Fields.TryGetValue(key, out object? v) ? Convert.ToString(v, CultureInfo.InvariantCulture)! : "";
        // A progression skips fields it does not have, so a shorter one gets no trailing bar. A
        // resource keeps all five places, so a missing field shows as an empty one. Any other kind
        // is written with its SDK's name, which makes an unexpected record easy to recognise in
        // the failure message.
        return r.Kind switch
        {
            "design" => $"design: {r.Name}",
            "progression" => "progression: " + Join(new[] { "status", "progression01", "progression02", "progression03" }.Where(r.Fields.ContainsKey).Select(Text)),
            "resource" => "resource: " + Join(new[] { "flow", "currency", "amount", "itemType", "itemId" }.Select(Text)),
            _ => $"{r.Sdk} {r.Kind}: {r.Name}",
        };
    }

    private static string Join(IEnumerable<string> parts) => string.Join('|', parts);
}
