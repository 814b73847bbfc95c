/*
 * Drives the ad manager and its AdMob adapter against simulated platform ads, checking load order,
 * show and close answers, reloads, unit tables and what a minimal adapter inherits. Most tests
 * take a rig from StartedRig, whose initial loading is over, then make a request, step the host
 * until an ad shows or an answer arrives, and compare the recorded answers, log lines and ad
 * events. Frames advance through explicit host steps, so a show request has to be followed by
 * steps before its result is read.
 */
using Engine.Core;
using Platform.Ads;
using Xunit;

namespace Game.Tests.Adverts;

public sealed class NetworkAdapterTests
{
    /// <summary>
    /// The "*" entry covers the units without an entry of their own: a load takes 0.1 s and the
    /// countdown lasts one second. That is why tests step 1.1 or 1.2 s before they close an ad that
    /// should count as watched.
    /// </summary>
    private const string Quick = """{ "units": { "*": { "loadDelay": 0.1, "countdownSeconds": 1 } } }""";
    private const string Interstitial = "carpark-interstitial-1";
    private const string Skip = "carpark-rewarded-skip";

    [Fact]
    public void StartUpLoadsTheInterstitialThenEachRewardedPlacementAfterItsOwnWait()
    {
        string ads = """{ "units": { "*": { "loadDelay": 0.1 } }, "adapters": [ { "name": "A", "isReady": true, "description": "" }, { "name": "B", "isReady": false, "description": "" } ] }""";
        using var rig = new AdsRig(ads);
        // Seeded before the manager exists, so whatever start-up draws from EngineRandom is the
        // same on each run.
        EngineRandom.InitState(7);
        rig.CreateManager();
        string[] units = [Interstitial, "carpark-rewarded-parking", "carpark-rewarded-coins", Skip];
        var firstLoad = new double?[units.Length];

        rig.Host.StepUntil(() =>
        {
            // Only a null slot is filled, so a later reload of the same unit can't overwrite the
            // time of its first load.
            for (int i = 0; i < units.Length; i++)
                if (firstLoad[i] == null && rig.Services.Ads.LoadCount(units[i]) > 0) firstLoad[i] = rig.Host.Runtime.Clock.RealTime;
            return firstLoad.All(t => t != null);
        }, 900);

        double[] at = firstLoad.Select(t => t!.Value).ToArray();
        Assert.True(at[0] < 0.1, "the interstitial loads on the first frame");
        // The array follows the expected load order, so a unit loading out of turn gives a
        // negative gap and fails here. The extra 0.05 s allows for loads being noticed only at
        // frame steps.
        for (int i = 1; i < at.Length; i++) Assert.InRange(at[i] - at[i - 1], 1.0, 2.5 + 0.05);
        Assert.InRange(at[^1], 4.0, 10.05);
        rig.Host.StepSeconds(0.5f);
        Assert.True(Ads.Instance!.IsRewardedVideoReady(AdPlacement.Parking));
        Assert.Contains("Info: Adapter: A is initialized.", rig.LogLines);
        Assert.Contains("Info: Adapter: B not ready.", rig.LogLines);
    }

    [Fact]
    public void AnInterstitialOpensClosesAnswersAndReloads()
    {
        using var rig = StartedRig(out Ads ads);
        AdsRig.Answers answers = rig.Ask();
        ads.ShowInterstitial(answers.Callback);
        rig.Host.StepUntil(() => rig.Services.Ads.Showing != null);
        // Counted while the ad is on screen, so the one extra load expected below is the reload
        // that follows the close.
        int loads = rig.Services.Ads.LoadCount(Interstitial);
        // Outlasts the one-second countdown of Quick, after which Close is expected to be
        // accepted.
        rig.Host.StepSeconds(1.1f);

        Assert.True(rig.Services.Ads.Showing!.Close());
        int closedAt = rig.Host.Runtime.Clock.FrameCount;
        rig.Host.StepUntil(() => answers.Got.Count > 0);

        Assert.Equal((true, false, Advertiser.AdMob), (answers.Single.Succ, answers.Single.Rewarded, answers.Single.Ad));
        Assert.True(rig.Host.Runtime.Clock.FrameCount - closedAt >= 2, "the answer comes a frame after the close is handled");
        Assert.Equal(loads + 1, rig.Services.Ads.LoadCount(Interstitial));
        Assert.Contains($"Show Interstitial admob {Interstitial}", rig.AdEvents);
        Assert.Contains("inter:show:LocalMediationAdapter", rig.Designs);
        Assert.Contains("inter:filling:LocalMediationAdapter", rig.Designs);
    }

    /// <summary>
    /// Watching for 1.2 s outlasts the one-second countdown and earns the reward, while closing at
    /// once still answers as succeeded but without one. The third row puts three seconds of app
    /// pause before the watching and still expects a duration of 1200 to 1500 ms, so paused time
    /// must not be counted.
    /// </summary>
    [Theory]
    [InlineData(1.2f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(1.2f, true, true)]
    public void ARewardedVideoAnswersWithItsRewardAndReportsItsTimeOnScreen(float watch, bool pause, bool rewarded)
    {
        using var rig = StartedRig(out Ads ads);
        AdsRig.Answers answers = rig.Ask();
        ads.ShowRewardedVideo(answers.Callback, AdPlacement.SkipReward);
        rig.Host.StepUntil(() => rig.Services.Ads.Showing != null);
        rig.Host.Step(2);
        if (pause)
        {
            rig.Host.Runtime.NotifyAppPause(true);
            rig.Host.StepSeconds(3f);
            rig.Host.Runtime.NotifyAppPause(false);
        }
        rig.Host.StepSeconds(watch);
        rig.Services.Ads.Showing!.Close();
        rig.Host.StepUntil(() => answers.Got.Count > 0);

        Assert.Equal((true, rewarded), (answers.Single.Succ, answers.Single.Rewarded));
        Assert.Equal(rewarded, rig.AdEvents.Contains($"RewardReceived RewardedVideo admob {Skip}"));
        var shown = Assert.Single(rig.Events.Records, r => r.Kind == "ad" && (string)r.Fields["action"]! == "Show");
        Assert.InRange(Convert.ToInt64(shown.Fields["durationMs"]), (long)(watch * 1000), (long)(watch * 1000) + 300);
        rig.Host.StepSeconds(0.3f);
        Assert.True(ads.IsRewardedVideoReady(AdPlacement.SkipReward), "a fresh ad loads after the close");
    }

    [Fact]
    public void AnAdThatFailedToLoadPassesTheRequestOnAndIsAskedAgain()
    {
        // The interstitial's fills are listed in order: the load at start-up uses up the failing
        // one, so the request finds no ad and is answered as failed. That same request starts one
        // new load, which takes the successful fill and serves the second request after 0.1 s.
        using var rig = StartedRig(out Ads ads, """{ "units": { "*": { "loadDelay": 0.1 }, "carpark-interstitial-1": { "fill": [false, true], "loadDelay": 0.1 } } }""");
        int loads = rig.Services.Ads.LoadCount(Interstitial);
        AdsRig.Answers answers = rig.Ask();

        ads.ShowInterstitial(answers.Callback);
        rig.Host.Step(4);

        Assert.Equal((false, false, Advertiser.AdMob, 3), answers.Single);
        Assert.Contains($"FailedShow Interstitial admob {Interstitial}", rig.AdEvents);
        Assert.Equal(loads + 1, rig.Services.Ads.LoadCount(Interstitial));
        rig.Host.StepSeconds(0.2f);
        ads.ShowInterstitial(rig.Ask().Callback);
        rig.Host.Step(2);
        Assert.NotNull(rig.Services.Ads.Showing);
    }

    [Fact]
    public void TheFirstReviveRequestLoadsItsOwnAdOnSkipsUnitAndALaterOneShowsIt()
    {
        using var rig = StartedRig(out Ads ads);
        // Nothing has been loaded for the revive placement at this point, so the count isolates
        // the load that the first request starts. The second request comes 0.2 s later, after the
        // 0.1 s load has ended.
        int loads = rig.Services.Ads.LoadCount(Skip);
        AdsRig.Answers first = rig.Ask();

        ads.ShowRewardedVideo(first.Callback, AdPlacement.ReviveReward);
        rig.Host.Step(4);

        Assert.False(first.Single.Succ);
        // The event ends in a space because the unit id is empty: the unit table has no entry for
        // the revive placement, although its ad is loaded on the skip unit.
        Assert.Contains("FailedShow RewardedVideo admob ", rig.AdEvents);
        Assert.Equal(loads + 1, rig.Services.Ads.LoadCount(Skip));
        rig.Host.StepSeconds(0.2f);
        ads.ShowRewardedVideo(rig.Ask().Callback, AdPlacement.ReviveReward);
        rig.Host.Step(2);
        Assert.Equal(Skip, rig.Services.Ads.Showing?.UnitId);
    }

    [Theory]
    [InlineData(AdType.RewardedVideo)]
    [InlineData(AdType.Interstitial)]
    public void ASecondRequestWhileAnAdIsOnScreenNeitherTakesItsAnswerNorRemovesIt(AdType kind)
    {
        using var rig = StartedRig(out Ads ads);
        AdsRig.Answers first = rig.Ask(), second = rig.Ask();
        void Show(AdCallback cb)
        {
            if (kind == AdType.Interstitial) ads.ShowInterstitial(cb);
            else ads.ShowRewardedVideo(cb, AdPlacement.CoinReward);
        }
        Show(first.Callback);
        rig.Host.StepUntil(() => rig.Services.Ads.Showing != null);
        // Kept to prove by identity that the second request leaves this very ad on screen, not an
        // equal one put in its place.
        FullScreenAdView view = rig.Services.Ads.Showing!;

        Show(second.Callback);
        // Serves two ends: the second request gets time to be refused, and the first ad passes its
        // one-second countdown, so closing it can earn the reward checked below.
        rig.Host.StepSeconds(1.2f);

        Assert.False(second.Single.Succ);
        Assert.Same(view, rig.Services.Ads.Showing);
        Assert.Empty(first.Got);
        view.Close();
        rig.Host.StepUntil(() => first.Got.Count > 0);
        Assert.Equal((true, kind == AdType.RewardedVideo), (first.Single.Succ, first.Single.Rewarded));
        // Still one answer after the close, so the result of the first ad did not also reach the
        // second caller.
        Assert.Single(second.Got);
    }

    [Fact]
    public void ARewardedInterstitialThatCannotPresentAnswersNotSucceeded()
    {
        using var rig = StartedRig(out Ads ads);
        AdMob admob = Adapter(ads);
        // No rewarded interstitial unit is set up yet, so the placement is not ready and the
        // request is answered as failed.
        Assert.False(ads.IsRewardedInterstitialReady(AdPlacement.Parking));
        AdsRig.Answers none = rig.Ask();
        ads.ShowRewardedInterstitialAd(none.Callback, AdPlacement.Parking);
        rig.Host.Step(4);
        Assert.False(none.Single.Succ);

        // Gives the placement a unit by hand and loads it, so the next refusal can't be put down
        // to a missing ad.
        admob.rewardedInterstitialUnitIds[AdPlacement.Parking] = "ri-parking";
        admob.RequestRewardedInterstitialAd(AdPlacement.Parking);
        rig.Host.StepSeconds(0.3f);
        Assert.True(ads.IsRewardedInterstitialReady(AdPlacement.Parking));
        // An ordinary interstitial occupies the screen, which makes the loaded rewarded one fail
        // to present.
        ads.ShowInterstitial(rig.Ask().Callback);
        rig.Host.StepUntil(() => rig.Services.Ads.Showing != null);
        AdsRig.Answers refused = rig.Ask();

        ads.ShowRewardedInterstitialAd(refused.Callback, AdPlacement.Parking);
        rig.Host.Step(6);

        Assert.False(refused.Single.Succ);
        Assert.Contains("Info: Rewarded interstitial ad has failed to present.", rig.LogLines);
        // Passes the countdown, closes the interstitial and leaves time before the last request,
        // which finds the screen free and should present and reward.
        rig.Host.StepSeconds(1.1f);
        rig.Services.Ads.Showing!.Close();
        rig.Host.StepSeconds(1.5f);
        AdsRig.Answers watched = rig.Ask();
        ads.ShowRewardedInterstitialAd(watched.Callback, AdPlacement.Parking);
        rig.Host.StepSeconds(1.2f);
        rig.Services.Ads.Showing!.Close();
        rig.Host.StepUntil(() => watched.Got.Count > 0);
        Assert.Equal((true, true), (watched.Single.Succ, watched.Single.Rewarded));
    }

    /// <summary>
    /// Indexes count from zero and unit names from one, so banner index 2 gives carpark-banner-3.
    /// An index without a unit, such as -1 or Android banner 2, and a placement without units give
    /// an empty string instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(false, AdPlacement.Banner, 2, "carpark-banner-3")]
    [InlineData(true, AdPlacement.Banner, 2, "")]
    [InlineData(true, AdPlacement.Banner, 0, "carpark-android-banner-1")]
    [InlineData(false, AdPlacement.Interstitial, -1, "")]
    [InlineData(false, AdPlacement.CoinReward, 0, "carpark-rewarded-coins")]
    [InlineData(false, AdPlacement.ReviveReward, 0, "")]
    [InlineData(false, AdPlacement.SkinReward, 0, "")]
    public void UnitIdentifiersComeFromThePlatformsTable(bool android, AdPlacement placement, int idx, string unit)
    {
        using var rig = new AdsRig();
        // Has to come before InitSdkParams, as the expected ids depend on the platform.
        if (android) AdsPlatform.Current = AdsPlatform.Kind.Android;
        var admob = new AdMob();
        admob.InitSdkParams();

        Assert.Equal(unit, admob.GetPlacementId(placement, idx));
    }

    [Fact]
    public void TheDebugSwitchReplacesEveryUnitWithATestUnitKeepingTheCounts()
    {
        using var rig = new AdsRig();
        Ads.DEBUG = true;
        var admob = new AdMob();
        admob.InitSdkParams();
        // Added by hand so that there is an entry here whose replacement can be checked. Counts
        // are kept: three banner ids become three test ids, and the single interstitial id becomes
        // one.
        admob.rewardedInterstitialUnitIds[AdPlacement.Parking] = "ri-parking";

        admob.SetSdkParamsDebug();

        Assert.Equal(["test-banner", "test-banner", "test-banner"], admob.unitid_banners);
        Assert.Equal(["test-interstitial"], admob.interstitialIds);
        Assert.All(admob.rewardUnitIds.Values, ids => Assert.Equal(["test-rewarded"], ids));
        Assert.Equal("test-rewarded-interstitial", admob.rewardedInterstitialUnitIds[AdPlacement.Parking]);
    }

    [Fact]
    public void AnAdapterWithOnlyItsRequiredPartsPassesEveryRequestOnAndIsNeverReady()
    {
        using var rig = new AdsRig();
        // Set before StartManager, so that the manager runs with this network alone. The five
        // requests below share one recorder, so five failed answers mean that none was left
        // waiting.
        Ads.NetworkFactories = [() => new BareNetwork()];
        Ads ads = rig.StartManager();
        var answers = rig.Ask();

        ads.ShowBanner(answers.Callback);
        ads.ShowInterstitial(answers.Callback);
        ads.ShowRewardedVideo(answers.Callback, AdPlacement.Parking);
        ads.ShowBigBanner(answers.Callback);
        ads.ShowRewardedInterstitialAd(answers.Callback, AdPlacement.Parking);
        rig.Host.Step(5);

        Assert.Equal(5, answers.Got.Count(a => !a.Succ));
        Assert.False(ads.IsRewardedVideoReady(AdPlacement.Parking) || ads.IsBigBannerReady() || ads.IsRewardedInterstitialReady(AdPlacement.Parking));
    }

    /// <summary>
    /// Seeds the random source, starts the manager and runs eleven seconds. The start-up test
    /// expects the last first load by 10.05 s, and with 0.1 s for the load itself the initial round
    /// is over by then. The caller owns the rig and must dispose of it.
    /// </summary>
    internal static AdsRig StartedRig(out Ads ads, string settings = Quick)
    {
        var rig = new AdsRig(settings);
        EngineRandom.InitState(3);
        ads = rig.StartManager();
        rig.Host.StepSeconds(11f);
        return rig;
    }

    /// <summary>
    /// Fails the test unless the manager holds exactly one network and that network is the AdMob
    /// adapter.
    /// </summary>
    internal static AdMob Adapter(Ads ads) => (AdMob)Assert.Single(ads.m_ads);

    /// <summary>
    /// Overrides no request or readiness method, so the answers tested come from the defaults in
    /// AdBase.
    /// </summary>
    private sealed class BareNetwork : AdBase
    {
        public override Advertiser Advertiser => Advertiser.AdMob;

        public override void InitSdkParams() { }

        public override System.Collections.IEnumerator Init()
        {
            yield break;
        }
    }
}
