/*
 * Checks how the order in which ad networks are asked is chosen and read. The text for a placement
 * is searched for the country, then for "default", and otherwise the built-in order applies; the
 * manager then parses the order into a list of networks and unit indexes. Lookup tests call
 * AdsRemoteConfig directly, while parse tests start the manager with a FakeNetwork, make a show
 * call and read the list it leaves. Log lines and service events tell which source was used. The
 * interstitial ruler, a start and interval pair per country, is covered as well.
 */
using System.Text;
using Xunit;

namespace Game.Tests.Adverts;

public sealed class RemoteOrderTests
{
    /// <summary>
    /// In an order, "a" with a number stands for an AdMob unit counted from one, so a2 later
    /// appears in the manager's list as AdMob_1. The country is matched in either case, and a blank
    /// one still gets an order.
    /// </summary>
    [Theory]
    [InlineData("us", AdPlacement.Banner, "a2,a1,f1,f2,u")]
    [InlineData("us", AdPlacement.Interstitial, "a2,a1,f1,f2,u")]
    [InlineData("us", AdPlacement.Parking, "f2,u,f1,a1,a2")]
    [InlineData("US", AdPlacement.Banner, "a2,a1,f1,f2,u")]
    [InlineData("br", AdPlacement.Interstitial, "a2,a1,a3,u,f2,f1,f3")]
    [InlineData("jp", AdPlacement.Interstitial, "a2,a1,f1,f2,u")]
    [InlineData(" ", AdPlacement.Banner, "a1,a2,f1,f2,u")]
    public void BeforeSetUpTheBuiltInOrderOfTheCountryApplies(string country, AdPlacement placement, string order)
    {
        using var rig = new AdsRig(country: country);
        // The logger is switched on because the assertions read its lines.
        Logger.SetSwitches(enable: true, toast: false);

        string got = placement switch
        {
            AdPlacement.Banner => AdsRemoteConfig.GetBannerOrder(),
            AdPlacement.Interstitial => AdsRemoteConfig.GetInterstitialOrder(),
            _ => AdsRemoteConfig.GetRewardedVideoOrder(placement),
        };

        Assert.Equal(order, got);
        Assert.Contains("Info: [ads]got local config", rig.LogLines);
        Assert.Empty(rig.ServiceEvents);
    }

    /// <summary>
    /// Only a missing country member leads on to "default". A country member that is a number goes
    /// straight to the built-in order, even with a usable default beside it, and an empty one is
    /// returned as it stands. In the fourth row the order comes from "default", yet the "local"
    /// member makes the source be reported as local.
    /// </summary>
    [Theory]
    [InlineData("""{"fr": "a2"}""", "a1,a2,f1,f2,u", "remote,local", "")]
    [InlineData("not json", "a1,a2,f1,f2,u", "local", "LineNumber")]
    [InlineData("""{"de": 5, "default": "a2"}""", "a1,a2,f1,f2,u", "remote,local", "not a text")]
    [InlineData("""{"default": "a2", "local": ""}""", "a2", "local", "")]
    [InlineData("""{"de": "", "default": "a2"}""", "", "remote", "")]
    public void ALookupWithoutAUsableMemberGivesTheFallbackOrder(string json, string order, string sources, string logged)
    {
        using var rig = new AdsRig();
        Logger.SetSwitches(enable: true, toast: false);

        Assert.Equal(order, AdsRemoteConfig.GetConfigStr(json, AdPlacement.Banner));

        // The source is the last word but one of each line ending in " config": "[ads]got local
        // config" gives "local". Two names mean that the remote text was read first and the
        // built-in order was used after it.
        string[] got = rig.LogLines.Where(l => l.EndsWith(" config")).Select(l => l.Split(' ')[^2]).ToArray();
        Assert.Equal(sources, string.Join(",", got));
        if (logged.Length > 0) Assert.Contains(rig.LogLines, l => l.Contains(logged));
    }

    [Fact]
    public void PlacementsWithoutAKeyOfTheirOwnReadTheSharedOne()
    {
        Assert.Equal("ad_config", AdsRemoteConfig.GetRemoteConfigKey(AdPlacement.SkinReward));
        Assert.Equal("ad_config", AdsRemoteConfig.GetRemoteConfigKey(AdPlacement.ReviveReward));
        // The ad_skin key belongs to Parking, not to SkinReward, which shares ad_config with
        // ReviveReward.
        Assert.Equal("ad_skin", AdsRemoteConfig.GetRemoteConfigKey(AdPlacement.Parking));
    }

    /// <summary>
    /// Only missing dependencies leave the service not set up. A fetch that fails, is throttled or
    /// is cancelled still counts as set up, and the ads are still initialised. The expected lines
    /// are prefixes separated by "|", so changing text such as a fetch time needs no match.
    /// </summary>
    [Theory]
    [InlineData("""{ "delaySeconds": 0, "dependencyStatus": "UnavailableMissing" }""", "Could not resolve all Firebase dependencies: UnavailableMissing", false)]
    [InlineData("""{ "delaySeconds": 0, "fetch": "Success" }""", "Fetch completed successfully!|Remote data loaded and ready (last fetch time ", true)]
    [InlineData("""{ "delaySeconds": 0, "fetch": "Error" }""", "Fetch encountered an error.|Fetch failed for unknown reason", true)]
    [InlineData("""{ "delaySeconds": 0, "fetch": "Throttled" }""", "Fetch encountered an error.|Fetch throttled until ", true)]
    [InlineData("""{ "delaySeconds": 0, "fetch": "Cancelled" }""", "Fetch canceled.", true)]
    public void TheServiceSetUpLogsEachStepAndItsOutcome(string file, string lines, bool setUp)
    {
        using var rig = new AdsRig(remoteConfig: file);
        Logger.SetSwitches(enable: true, toast: false);
        Ads.NetworkFactories = [];

        rig.StartManager();

        Assert.Equal(setUp, AdsRemoteConfig.isFirebaseInitialized);
        foreach (string line in lines.Split('|')) Assert.Contains(rig.LogLines, l => l.StartsWith("Info: [ads]" + line));
        // Take(1) looks at the first event alone, so later events don't matter when set-up
        // succeeds, while a failed set-up must have recorded none.
        Assert.Equal(setUp ? new[] { "[qx]init ads" } : [], rig.ServiceEvents.Take(1));
    }

    [Fact]
    public void FetchedOrdersAndRulerAreReadOnceActive()
    {
        string file = """
            { "delaySeconds": 0, "values": {
                "ad_inter": { "de": "a2,a1", "default": "a1" },
                "ad_inter_country": { "5|30": ["de"], "3|15": ["default"] } } }
            """;
        using var rig = new AdsRig(remoteConfig: file);
        Ads.NetworkFactories = [() => new FakeNetwork(Advertiser.AdMob)];
        // Before set-up the ruler gives 3 and 15, although the file already holds "5|30" for de.
        // The same call after StartManager gives 5 and 30.
        AdsRemoteConfig.GetInterstitialRuler(out int start, out int interval);
        Assert.Equal((3, 15), (start, interval));

        rig.StartManager();

        Assert.Equal("a2,a1", AdsRemoteConfig.GetInterstitialOrder());
        AdsRemoteConfig.GetInterstitialRuler(out start, out interval);
        Assert.Equal((5, 30), (start, interval));
        Assert.Equal("remote ad config", rig.ServiceEvents[^1]);
    }

    /// <summary>
    /// A number that is below one or can't be read counts as the first unit, and repeats are kept,
    /// so "a0,a-3,ax,a1,a1" gives AdMob_0 five times. Tokens aren't trimmed: in "A2, a1" the second
    /// begins with a space and is dropped, leaving AdMob_1, and " a1" alone names no network, which
    /// brings back the built-in order.
    /// </summary>
    [Theory]
    // The lookup's own fallback, the default order: not JSON, not an object, no member for the country nor "default",
    // a member that is no text.
    [InlineData("\"not json\"", "AdMob_0,AdMob_1", "local", false)]
    [InlineData("[1, 2]", "AdMob_0,AdMob_1", "local", false)]
    [InlineData("""{ "fr": "a2" }""", "AdMob_0,AdMob_1", "remote,local", false)]
    [InlineData("""{ "default": 5 }""", "AdMob_0,AdMob_1", "remote,local", false)]
    // The parse: tokens of no network dropped, units from 1 with no upper bound, the country matched in lower case.
    [InlineData("""{ "default": "x1,a2" }""", "AdMob_1", "remote", false)]
    [InlineData("""{ "default": "A2, a1" }""", "AdMob_1", "remote", false)]
    [InlineData("""{ "default": "a1,f2,u" }""", "AdMob_0", "remote", false)]
    [InlineData("""{ "default": "a0,a-3,ax,a1,a1" }""", "AdMob_0,AdMob_0,AdMob_0,AdMob_0,AdMob_0", "remote", false)]
    [InlineData("""{ "default": "a100" }""", "AdMob_99", "remote", false)]
    [InlineData("""{ "US": "a5", "us": "a3", "default": "a1" }""", "AdMob_2", "remote", false)]
    // A blank order keeps the list built at set-up from the built-in order.
    [InlineData("""{ "default": "" }""", "AdMob_1,AdMob_0", "remote", false)]
    // No running network: the banner would never be asked for, so the built-in order applies, with a warning.
    [InlineData("""{ "default": " a1" }""", "AdMob_1,AdMob_0", "remote,local", true)]
    [InlineData("""{ "default": ",," }""", "AdMob_1,AdMob_0", "remote,local", true)]
    [InlineData("""{ "default": "f1,u" }""", "AdMob_1,AdMob_0", "remote,local", true)]
    public void ARemoteOrderBuildsTheListOfItsLookupAndParseAndTheBuiltInOneOnlyWhenNoNetworkWouldServe(
        string value, string list, string sources, bool builtIn)
    {
        // The value is spliced in as raw JSON, so rows may hold an object, an array or a quoted
        // string. With the quoted "not json" the file itself stays valid, and only the order text
        // inside it fails to parse.
        using var rig = new AdsRig(remoteConfig: $$"""{ "delaySeconds": 0, "values": { "ad_banner": {{value}} } }""", country: "US");
        Logger.SetSwitches(enable: true, toast: false);
        Ads.NetworkFactories = [() => new FakeNetwork(Advertiser.AdMob)];
        Ads ads = rig.StartManager();
        // Events from set-up are skipped later by this count, leaving the sources that this one
        // show call consulted.
        int events = rig.ServiceEvents.Count;

        ads.ShowBanner(null!);

        Assert.Equal(list, string.Join(",", ads.m_bannerAds));
        Assert.Equal(sources, string.Join(",", rig.ServiceEvents.Skip(events).Select(e => e.Split(' ')[0])));
        Assert.Equal(builtIn, rig.LogLines.Any(l => l.StartsWith("Warning: [ads]The remote order 'ad_banner' gives", StringComparison.Ordinal)));
        if (value == "\"not json\"") Assert.Contains(rig.LogLines, l => l.Contains("LineNumber"));
    }

    /// <summary>
    /// Unlike banners, which keep each AdMob entry with its own unit, these placements reduce
    /// "a2,a1" to a single AdMob entry and drop its unit number, giving AdMob_0.
    /// </summary>
    [Theory]
    [InlineData("ad_inter", AdPlacement.Interstitial)]
    [InlineData("ad_skin", AdPlacement.Parking)]
    public void BiddingKeepsOneAdMobEntryOfARemoteOrderAtUnitZero(string key, AdPlacement placement)
    {
        using var rig = new AdsRig(remoteConfig: AdsRig.Orders((key, "a2,a1")));
        Ads.NetworkFactories = [() => new FakeNetwork(Advertiser.AdMob)];
        Ads ads = rig.StartManager();

        if (placement == AdPlacement.Interstitial) ads.ShowInterstitial(null!);
        else ads.ShowRewardedVideo(null!, placement);

        List<AdShow> got = placement == AdPlacement.Interstitial ? ads.m_interstitialAds : ads.m_rewardedVideoAds[placement];
        Assert.Equal("AdMob_0", string.Join(",", got));
    }

    [Fact]
    public void RewardedPlacementsReadTheirOwnRemoteKeyOrTheSharedOne()
    {
        // Each key names a different unit, so the order returned shows which key was read.
        using var rig = new AdsRig(remoteConfig: AdsRig.Orders(("ad_config", "a2"), ("ad_skin", "a3"), ("ad_mcoin", "a4"), ("ad_skip", "a5")));
        Ads.NetworkFactories = [() => new FakeNetwork(Advertiser.AdMob)];
        rig.StartManager();

        Assert.Equal("a2", AdsRemoteConfig.GetRewardedVideoOrder(AdPlacement.SkinReward));
        Assert.Equal("a2", AdsRemoteConfig.GetRewardedVideoOrder(AdPlacement.ReviveReward));
        Assert.Equal("a3", AdsRemoteConfig.GetRewardedVideoOrder(AdPlacement.Parking));
        Assert.Equal("a4", AdsRemoteConfig.GetRewardedVideoOrder(AdPlacement.CoinReward));
        Assert.Equal("a5", AdsRemoteConfig.GetRewardedVideoOrder(AdPlacement.SkipReward));
    }

    [Fact]
    public void AWellFormedRemoteOrderReplacesTheBuiltInOne()
    {
        // Only AdMob is running, so f1 and u are dropped, and A3 is read regardless of case as
        // unit index 2. One usable entry is enough to avoid the warning and the built-in order.
        using var rig = new AdsRig(remoteConfig: AdsRig.Orders(("ad_banner", "f1,A3,u")));
        Ads.NetworkFactories = [() => new FakeNetwork(Advertiser.AdMob)];
        Ads ads = rig.StartManager();

        ads.ShowBanner(null!);

        Assert.Equal("AdMob_2", string.Join(",", ads.m_bannerAds));
        Assert.DoesNotContain(rig.LogLines, l => l.StartsWith("Warning:"));
    }

    /// <summary>
    /// A key such as "5|30" means start 5 and interval 30, with spaces around it allowed. The
    /// country wins even when "default" comes first. A broken member after the country's match does
    /// no harm, but without such a match it discards a default already read: "9|9" followed by "x"
    /// gives 3 and 15, as does a key without the bar.
    /// </summary>
    [Theory]
    [InlineData("""{"5|30": ["de"], "3|15": ["default"]}""", "de", 5, 30)]
    [InlineData("""{"5|30": ["de"], "3|15": ["default"]}""", "fr", 3, 15)]
    [InlineData("""{"7|9": ["default"], "5|30": ["fr", "de"]}""", "de", 5, 30)]
    [InlineData("""{"5-30": ["de"]}""", "de", 3, 15)]
    [InlineData("""{" 8|4 ": ["de"], "x": 1}""", "de", 8, 4)]
    [InlineData("""{"9|9": ["default"], "x": 1}""", "de", 3, 15)]
    [InlineData("[]", "de", 3, 15)]
    public void TheRulerOfACountryIsItsMemberElseTheDefaultOne(string text, string code, int start, int interval)
    {
        AdsRemoteConfig.RulerFrom(text, code, out int s, out int i);
        Assert.Equal((start, interval), (s, i));
    }

    [Fact]
    public void RandomOrderAndConfigurationTextsNeverThrow()
    {
        using var rig = new AdsRig();
        Ads.NetworkFactories = [() => new FakeNetwork(Advertiser.AdMob)];
        Ads ads = rig.StartManager();
        // A fixed seed makes a failing text come up again on the next run.
        var random = new Random(1234);
        string[] pieces = ["{", "}", "[", "]", "\"", ":", ",", "a", "f", "u", "A", "1", "9", "-", " ", "|", "default", "de", "local", "null", "5", "\\", "x"];

        for (int n = 0; n < 3000; n++)
        {
            var text = new StringBuilder();
            // Counts down to zero inclusive, so each text has 1 to 12 pieces and is never empty.
            for (int k = random.Next(12); k >= 0; k--) text.Append(pieces[random.Next(pieces.Length)]);
            string s = text.ToString();
            // Even rounds pass the raw text, which seldom parses. Odd rounds wrap it in an object,
            // with quotes and backslashes removed from the "de" value, so that more texts get past
            // the JSON parser to the code behind it.
            string order = n % 2 == 0 ? s : $$"""{"de": "{{s.Replace("\\", "").Replace("\"", "")}}", "{{s.Replace("\"", "")}}": [{{s}}]}""";

            // Nothing is asserted on the results; the test passes when none of these four calls
            // throws.
            ads.ParseCfg(s);
            AdsRemoteConfig.GetConfigStr(order, AdPlacement.Banner);
            ads.NamesARunningNetwork(s);
            AdsRemoteConfig.RulerFrom(order, "de", out _, out _);
        }
    }
}
