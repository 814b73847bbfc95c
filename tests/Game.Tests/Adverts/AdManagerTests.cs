/*
 * Drives the ad manager against fake networks, from the order string to the answer a caller gets.
 * An order string becomes a list of network and unit pairs, and a show request becomes a task that
 * walks its list entry by entry and answers on a later frame. The network factories are
 * class-wide, so each test sets them after building the rig and before the manager's set-up
 * frames.
 */
using Engine.Core;
using Xunit;

namespace Game.Tests.Adverts;

public sealed class AdManagerTests
{
    /// <summary>
    /// Units are counted from one in the string and from zero in the entry, so a2 gives 1. Case and
    /// spaces do not matter, and repeats are kept. Zero, negative, missing, unreadable and
    /// overflowing numbers give 0, as a2147483648 does, one past the int range. Nothing caps the
    /// index here: a99 gives 98. Entries of networks without a factory, such as f1 and u in this
    /// test, are dropped.
    /// </summary>
    [Theory]
    [InlineData("a1,a2,f1,f2,u", "0,1")]
    [InlineData("A2, a1", "1")]
    [InlineData("a1,f2,u", "0")]
    [InlineData("a0,a-3,ax,a", "0,0,0,0")]
    [InlineData("a 2", "1")]
    [InlineData("a1,a1", "0,0")]
    [InlineData("a99", "98")]
    [InlineData("a-2147483648,a2147483648", "0,0")]
    [InlineData(",,x1, ,", "")]
    public void AnOrderStringParsesIntoUnitsOfTheRunningNetworks(string order, string units)
    {
        using var rig = new AdsRig();
        var admob = new FakeNetwork(Advertiser.AdMob);
        Ads.NetworkFactories = [() => admob];
        Ads ads = rig.StartManager();

        List<AdShow> parsed = ads.ParseCfg(order);

        Assert.Equal(units, string.Join(",", parsed.Select(e => e.IdIdx)));
        Assert.All(parsed, e => Assert.Same(admob, e.AdBase));
    }

    /// <summary>
    /// With bidding on, the AdMob entries collapse into one at index 0, so u2,a3,a2 is listed as
    /// VideoAd_1,AdMob_0. With bidding off the order stands as written.
    /// </summary>
    [Theory]
    [InlineData(true, "a2,a1", "AdMob_0")]
    [InlineData(false, "a2,a1", "AdMob_1,AdMob_0")]
    [InlineData(true, "u2,a3,a2", "VideoAd_1,AdMob_0")]
    public void BiddingKeepsOneAdMobEntryAtUnitZeroAndEveryShowStartsAtUnitZero(bool bidding, string order, string sorted)
    {
        using var rig = new AdsRig(remoteConfig: AdsRig.Orders(("ad_inter", order)));
        var admob = new FakeNetwork(Advertiser.AdMob);
        var video = new FakeNetwork(Advertiser.VideoAd);
        Ads.NetworkFactories = [() => admob, () => video];
        Ads.InterBidding = bidding;
        Logger.SetSwitches(enable: true, toast: false);
        Ads ads = rig.CreateManager();
        // This must come before the set-up frames, so the manager is not made with StartManager,
        // which steps through them at once.
        ads.adDisabled.Remove(Advertiser.VideoAd);
        rig.Host.Step(AdsRig.SetUpFrames);

        ads.ShowInterstitial(rig.Ask().Callback);
        rig.Host.Step(4);

        Assert.Contains($"Info: [ads]ShowInterstitial: {sorted}", rig.LogLines);
        // The listed index is not always the one shown: in the third case the list says VideoAd_1,
        // yet the first show asks for unit 0.
        var first = (bidding ? video.Shows.Concat(admob.Shows) : admob.Shows).First();
        Assert.Equal(bidding ? 0 : 1, first.IdIdx);
    }

    [Fact]
    public void AnOrderIsRebuiltOnlyWhenItsStringChanges()
    {
        using var rig = new AdsRig(remoteConfig: AdsRig.Orders(("ad_inter", "a1"), ("ad_skin", "a1")));
        Ads.NetworkFactories = [() => new FakeNetwork(Advertiser.AdMob, FakeNetwork.Mode.Serve)];
        Ads ads = rig.StartManager();
        ads.ShowInterstitial(null!);
        ads.ShowRewardedVideo(null!, AdPlacement.Parking);
        // A copy, so that the old entries can still be compared if the manager refills the same
        // list object.
        AdShow[] entries = ads.m_interstitialAds.ToArray();
        List<AdShow> parking = ads.m_rewardedVideoAds[AdPlacement.Parking];

        ads.ShowInterstitial(null!);
        ads.ShowRewardedVideo(null!, AdPlacement.Parking);
        Assert.Equal(entries, ads.m_interstitialAds);
        Assert.Same(parking, ads.m_rewardedVideoAds[AdPlacement.Parking]);

        File.WriteAllText(Path.Combine(rig.Host.DataFolder, "remote-config.json"), AdsRig.Orders(("ad_inter", "a2"), ("ad_skin", "a2")));
        AdsRemoteConfig.FetchDataAsync();
        rig.Host.Step(3);
        List<AdShow> interstitials = ads.m_interstitialAds;
        ads.ShowInterstitial(null!);
        ads.ShowRewardedVideo(null!, AdPlacement.Parking);

        Assert.Same(interstitials, ads.m_interstitialAds);
        Assert.NotSame(entries[0], Assert.Single(ads.m_interstitialAds));
        Assert.NotSame(parking, ads.m_rewardedVideoAds[AdPlacement.Parking]);
        Assert.Equal(AdPlacement.Parking, ads.m_rewardedVideoAds.GetAt(0).Key);
    }

    [Fact]
    public void PlacementsWithoutAListBorrowParkingsButAreNeverReady()
    {
        using var rig = new AdsRig();
        var admob = new FakeNetwork(Advertiser.AdMob, FakeNetwork.Mode.Serve) { Ready = true };
        Ads.NetworkFactories = [() => admob];
        Ads ads = rig.StartManager();

        ads.ShowRewardedVideo(rig.Ask().Callback, AdPlacement.ReviveReward);
        rig.Host.Step(3);

        Assert.Equal((AdType.RewardedVideo, AdPlacement.ReviveReward, 0), Assert.Single(admob.Shows));
        // The task walks Parking's own list object, while the show still carries ReviveReward.
        // Readiness does not borrow it, so it is false below even though the network is ready.
        Assert.Same(ads.m_rewardedVideoAds[AdPlacement.Parking], admob.Tasks[0].AdList);
        Assert.False(ads.IsRewardedVideoReady(AdPlacement.ReviveReward));
        Assert.False(ads.IsRewardedVideoReady(AdPlacement.SkinReward));
        Assert.True(ads.IsRewardedVideoReady(AdPlacement.Parking));
    }

    [Fact]
    public void HidingTheBannerAsksEveryEntryOfItsList()
    {
        using var rig = new AdsRig();
        var admob = new FakeNetwork(Advertiser.AdMob);
        Ads.NetworkFactories = [() => admob];
        Ads ads = rig.StartManager();
        ads.ShowBanner(null!);
        Assert.True(Ads.CanShowBanner);

        ads.HideBanner();

        // One network, two hides: the default banner order holds two entries, and each is asked.
        Assert.Equal(2, admob.Hides);
        Assert.False(Ads.CanShowBanner);
    }

    /// <summary>
    /// An empty list answers after 2 frames and each entry that passes on adds one, so a1 takes 3
    /// and a1,a2 takes 4. An entry that serves ends the walk, so a2 then costs nothing. A failure
    /// names AdMob even when no network ran.
    /// </summary>
    [Theory]
    [InlineData("a1", false, FakeNetwork.Mode.PassOn, false, 2)] // no network runs: an empty list
    [InlineData("a1", true, FakeNetwork.Mode.PassOn, false, 3)]
    [InlineData("a1,a2", true, FakeNetwork.Mode.PassOn, false, 4)]
    [InlineData("a1,a2", true, FakeNetwork.Mode.Serve, true, 2)]
    public void ARequestAnswersOnceAFrameAfterItsListIsDone(string order, bool admobRuns, FakeNetwork.Mode mode, bool succ, int frames)
    {
        using var rig = new AdsRig(remoteConfig: AdsRig.Orders(("ad_banner", order)));
        var admob = new FakeNetwork(Advertiser.AdMob, mode);
        Ads.NetworkFactories = admobRuns ? [() => admob] : [];
        Ads ads = rig.StartManager();
        AdsRig.Answers answers = rig.Ask();

        ads.ShowBanner(answers.Callback);
        rig.Host.Step(10);

        Assert.Equal((succ, false, Advertiser.AdMob, frames), answers.Single);
        Assert.Empty(ads.m_tasks);
    }

    [Fact]
    public void OnlyTheFirstCompletionReportReachesTheCallbackAndLateHandOnsAreIgnored()
    {
        using var rig = new AdsRig();
        var admob = new FakeNetwork(Advertiser.AdMob, FakeNetwork.Mode.Ignore);
        Ads.NetworkFactories = [() => admob];
        Ads ads = rig.StartManager();
        AdsRig.Answers answers = rig.Ask();
        ads.ShowBanner(answers.Callback);
        rig.Host.Step();
        AdTask task = Assert.Single(admob.Tasks);

        // The fake has left the task open, so the test reports in its place. The success comes
        // first and stands; the failure in the same frame changes neither the outcome nor the
        // network named.
        task.OnAdCompletedSuccess(true, Advertiser.AdMob);
        task.OnFinished(false, false, Advertiser.FBAd);
        rig.Host.Step(2);
        task.ReqNextAd();
        rig.Host.Step(3);

        Assert.Equal((true, true, Advertiser.AdMob), (answers.Single.Succ, answers.Single.Rewarded, answers.Single.Ad));
        Assert.Equal(new[] { 0, 1 }, admob.Shows.Select(s => s.IdIdx));
    }

    [Fact]
    public void TasksAreIndependentAndAThrowingCallbackIsLoggedAsAnError()
    {
        using var rig = new AdsRig();
        Ads.NetworkFactories = [() => new FakeNetwork(Advertiser.AdMob, FakeNetwork.Mode.Serve)];
        Ads ads = rig.StartManager();
        AdsRig.Answers answers = rig.Ask();

        // Both requests are waiting before a frame passes, so this exception must not cost the
        // second caller its answer or leave a task in the list.
        ads.ShowInterstitial((_, _, _) => throw new InvalidOperationException("screen fault"));
        ads.ShowInterstitial(answers.Callback);
        Assert.Equal(2, ads.m_tasks.Count);
        rig.Host.Step(4);

        Assert.True(answers.Single.Succ);
        Assert.Empty(ads.m_tasks);
        Assert.Contains(rig.LogLines, l => l.StartsWith("Error: [ads]An ad callback") && l.Contains("screen fault"));
    }

    [Fact]
    public void ATaskReadsItsListLive()
    {
        using var rig = new AdsRig();
        var admob = new FakeNetwork(Advertiser.AdMob);
        var late = new FakeNetwork(Advertiser.VideoAd, FakeNetwork.Mode.Serve);
        Ads.NetworkFactories = [() => admob];
        Ads ads = rig.StartManager();
        AdsRig.Answers answers = rig.Ask();
        ads.ShowBanner(answers.Callback);
        rig.Host.Step();

        // The request is already under way, so this entry is reached only because the task reads
        // the list itself and not a copy taken at the start.
        ads.m_bannerAds.Add(new AdShow(late, 5));
        rig.Host.Step(6);

        Assert.Equal(5, Assert.Single(late.Shows).IdIdx);
        Assert.Equal((true, false, Advertiser.VideoAd), (answers.Single.Succ, answers.Single.Rewarded, answers.Single.Ad));
    }

    [Fact]
    public void ALaterCopyOfTheManagerRemovesItself()
    {
        using var rig = new AdsRig();
        Ads.NetworkFactories = [];
        Ads first = rig.CreateManager();
        // Made before a frame has passed, the second copy is gone after one step, and Instance
        // stays with the first.
        Ads second = rig.CreateManager();
        rig.Host.Step();

        Assert.Same(first, Ads.Instance);
        Assert.False(second.IsAlive);
        Assert.Same(rig.Host.Runtime.Survivors, first.SceneObject.Scene);
    }
}
