using Engine.UI;
using Platform.Ads;
using Xunit;

namespace Game.Tests.Adverts;

public sealed class BannerTests
{
    private const string Quick = """{ "units": { "*": { "loadDelay": 0.1 } } }""";

    // The stand-in's banner is 50 dp high, so its pixel height is 50 times the device scale (1 when asking fails).
    [Theory]
    [InlineData("\"deviceScale\": 2", 70f, 70f, 110f)]
    [InlineData("\"deviceScale\": 0", 35f, -15f, 5f)]
    [InlineData("\"deviceScaleFails\": true", 35f, 35f, 55f)]
    public void TheDriverShowsABannerAfterThreeSecondsAndThePanelTakesItsHeight(string scale, float startHeight, float bannerHeight, float panelPixels)
    {
        // At scale 2 the banner is 100 px high, BannerHeight is 70 and the panel 110. At scale 0
        // the banner has no height: BannerHeight starts at 35 and drops to -15 once it is shown,
        // leaving a panel of 5. A failed lookup gives the figures of scale 1: 50, 35 and 55.
        using var rig = new AdsRig($$"""{ {{scale}}, "units": { "*": { "loadDelay": 0.1 } } }""", analyticsRemote: """{ "delaySeconds": 0, "values": { "banner": "1" } }""");
        AdsStartup.CreateObjects(rig.Host.Runtime);
        rig.Host.Step(2);
        Assert.Equal(startHeight, Ads.BannerHeight);

        // Just short of the three seconds there must be no view at all. The next 0.4 s cover the
        // rest of the wait, the 0.1 s load and the frames between.
        rig.Host.StepSeconds(2.9f);
        Assert.Empty(rig.Services.Ads.Banners);
        Assert.False(BannerAd.Instance!.IsRequiring);
        rig.Host.StepSeconds(0.4f);

        BannerView view = Assert.Single(rig.Services.Ads.Banners);
        Assert.True(view.IsOnScreen);
        Assert.Equal(bannerHeight, Ads.BannerHeight);
        RectTransform panel = UIBanner.Instance!.Banner!;
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Rect rect = panel.ScreenRect();
        Assert.Equal(panelPixels, rect.Height, 0.01f);
        // Screen y grows downwards, so the panel's lower edge lies at the full screen height.
        Assert.Equal(rig.Host.Runtime.ScreenSize.Y, rect.Y + rect.Height, 0.01f);
        Assert.Equal(["banner:request", "banner:filling:LocalMediationAdapter", "banner:show:LocalMediationAdapter"], rig.Designs.Where(d => d.StartsWith("banner")));
        Assert.Equal(["Loaded Banner admob carpark-banner-1", "Show Banner admob carpark-banner-1"], rig.AdEvents);
    }

    // The backdrop stands behind the banner, on the window's bottom edge, and follows the window when it is resized;
    // the screens keep free the part of it that lies over the canvas.
    [Theory]
    [InlineData(540, 960, 110f)]  // 55 px at half scale
    [InlineData(1080, 1920, 55f)]
    [InlineData(450, 900, 12f)]   // a 50 px letterbox bar beneath the canvas takes most of it
    [InlineData(450, 975, 0f)]    // the bar is taller than the panel
    public void ThePanelStandsOnTheWindowsBottomEdgeAndTheCanvasKeepsWhatItCoversFree(int width, int height, float reserved)
    {
        // The reserved height is in canvas units, while the panel stays 55 px in each window. At
        // 450 by 900 the canvas scale is 450 / 1080, so the canvas is 800 px high with a 50 px bar
        // below it. The panel reaches 5 px over the canvas, which is 12 units. At 450 by 975 the
        // bar is 87.5 px and nothing is left to reserve.
        using var rig = new AdsRig(Quick, analyticsRemote: """{ "delaySeconds": 0, "values": { "banner": "1" } }""");
        AdsStartup.CreateObjects(rig.Host.Runtime);
        rig.Host.StepSeconds(3.3f);
        Assert.Equal(110f, UIBanner.ReservedHeight(rig.Host.Runtime.ScreenSize), 0.01f);

        rig.Host.Runtime.ScreenSize = new System.Numerics.Vector2(width, height);
        rig.Host.Step();
        Rect panel = UIBanner.Instance!.Banner!.ScreenRect();
        Assert.Equal(55f, panel.Height, 0.01f);
        Assert.Equal(height, panel.Max.Y, 0.01f);
        Assert.Equal(reserved, UIBanner.ReservedHeight(rig.Host.Runtime.ScreenSize), 0.5f);
    }

    /// <summary>
    /// Only the sign of firstAt is used: a negative value means that no request may be made, which
    /// is the case when show_ad is 0.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("0", -1)]
    public void FailedBannerRequestsAreRepeatedOneSecondLaterWithoutLimit(string showAd, int firstAt)
    {
        using var rig = new AdsRig("""{ "units": { "*": { "loadDelay": 0.1, "fill": false } } }""", analyticsRemote: $$"""{ "delaySeconds": 0, "values": { "show_ad": "{{showAd}}" } }""");
        Logger.SetSwitches(enable: true, toast: false);
        rig.Host.Step(); // the remote values are in before the driver starts
        AdsStartup.CreateObjects(rig.Host.Runtime);
        var requests = new List<double>();
        int seen = 0;

        // The condition never holds; it serves as a hook that runs each frame for 600 frames,
        // about 10 s. The inner loop stamps each newly logged request with the current game time.
        rig.Host.StepUntil(() =>
        {
            int count = rig.LogLines.Count(l => l == "Info: [ads]ShowBanner");
            for (; seen < count; seen++) requests.Add(rig.Host.Runtime.Clock.GameTime);
            return false;
        }, 600);

        if (firstAt < 0)
        {
            Assert.Empty(requests);
            return;
        }
        Assert.InRange(requests[0], 3.0, 3.07);
        // With the first request at 3 s and gaps of at most 1.35 s, the fifth comes by about 8.5
        // s, inside the run.
        Assert.True(requests.Count >= 5, $"{requests.Count} requests in 10 s");
        // Each attempt loads two views, 0.1 s each, plus a frame per hand-on, then waits 1 s.
        for (int i = 1; i < requests.Count; i++) Assert.InRange(requests[i] - requests[i - 1], 1.2, 1.35);
        // There are still two views after five or more attempts, so a retry loads the existing
        // view of a unit again and does not add one.
        Assert.Equal(2, rig.Services.Ads.Banners.Count);
        Assert.All(rig.Services.Ads.Banners, b => Assert.False(b.IsOnScreen));
    }

    /// <summary>
    /// The entry a3 means index 2. With the default platform it loads the third unit, and views for
    /// the two before it exist but stay unloaded. On Android the same entry ends at the first unit,
    /// with one view. A negative number also ends at the first unit.
    /// </summary>
    [Theory]
    [InlineData(false, "a3", 3, "carpark-banner-3")]
    [InlineData(true, "a3", 1, "carpark-android-banner-1")]
    [InlineData(false, "a-1", 1, "carpark-banner-1")]
    public void AnEntrysUnitIsClampedToTheBannerUnits(bool android, string order, int views, string loaded)
    {
        using var rig = new AdsRig(Quick, remoteConfig: AdsRig.Orders(("ad_banner", order)));
        if (android) AdsPlatform.Current = AdsPlatform.Kind.Android;
        Ads ads = rig.StartManager();
        AdsRig.Answers answers = rig.Ask();

        ads.ShowBanner(answers.Callback);
        rig.Host.StepSeconds(0.3f);

        Assert.Equal(views, rig.Services.Ads.Banners.Count);
        Assert.Equal([loaded], rig.Services.Ads.Banners.Where(b => b.IsLoaded).Select(b => b.UnitId));
        Assert.True(answers.Single.Succ);
    }

    /// <summary>
    /// The model is matched without regard to case or a leading space, and an iPhone gets the
    /// adaptive size like a desktop.
    /// </summary>
    [Theory]
    [InlineData("Desktop", false)]
    [InlineData(" iPad13,4", true)]
    [InlineData("IPAD", true)]
    [InlineData("iPhone14,2", false)]
    public void AnIpadTakesTheFixedStandardBannerSize(string model, bool standard)
    {
        using var rig = new AdsRig(Quick);
        rig.Host.Runtime.DeviceModel = model;
        Ads ads = rig.StartManager();

        ads.ShowBanner(rig.Ask().Callback);
        rig.Host.StepSeconds(0.3f);

        Assert.Equal(standard ? AdSize.Banner : AdSize.AnchoredAdaptive(AdSize.FullWidth), rig.Services.Ads.Banners[0].Size);
    }

    [Fact]
    public void AFailedViewHandsTheRequestToTheNextEntryAndEachFailureHidesItsView()
    {
        // The named unit's settings take the place of the general ones, so only the first unit
        // fails to fill. Two loads of 0.1 s fit in the 0.5 s stepped below.
        using var rig = new AdsRig("""{ "units": { "*": { "loadDelay": 0.1 }, "carpark-banner-1": { "loadDelay": 0.1, "fill": false } } }""");
        Ads ads = rig.StartManager();
        AdsRig.Answers answers = rig.Ask();

        ads.ShowBanner(answers.Callback);
        rig.Host.StepSeconds(0.5f);

        Assert.True(answers.Single.Succ);
        Assert.Equal(["carpark-banner-1", "carpark-banner-2"], rig.Services.Ads.Banners.Select(b => b.UnitId));
        Assert.Equal([false, true], rig.Services.Ads.Banners.Select(b => b.IsOnScreen));
        Assert.DoesNotContain(rig.AdEvents, e => e.StartsWith("FailedShow"));
    }

    [Fact]
    public void ALoadedBannerIsShownAgainWithoutALoadAndStaysHiddenWhileBannersAreForbidden()
    {
        using var rig = new AdsRig(Quick);
        Ads ads = rig.StartManager();
        AdsRig.Answers first = rig.Ask();
        ads.ShowBanner(first.Callback);
        // Hiding comes while the load is still running. The load goes on and the request succeeds,
        // but the finished view must not appear on screen.
        ads.HideBanner();
        rig.Host.StepSeconds(0.3f);
        BannerView view = Assert.Single(rig.Services.Ads.Banners);

        Assert.True(first.Single.Succ);
        Assert.False(view.IsOnScreen);
        Assert.Equal(35f, Ads.BannerHeight);

        AdsRig.Answers second = rig.Ask();
        ads.ShowBanner(second.Callback);
        rig.Host.Step(3);
        // Two frames leave no time for the 0.1 s load, and the single request event below confirms
        // that none was started. The new request also lifts the ban set by HideBanner.
        Assert.Equal((true, false, Advertiser.AdMob, 2), second.Single);
        Assert.True(view.IsOnScreen);
        Assert.Single(rig.Designs, d => d == "banner:request");
    }

    [Fact]
    public void ASecondBannerRequestDuringALoadIsAnsweredToo()
    {
        using var rig = new AdsRig(Quick);
        Ads ads = rig.StartManager();
        AdsRig.Answers first = rig.Ask(), second = rig.Ask();

        ads.ShowBanner(first.Callback);
        // This frame lets the first request start its load, so the second one meets a view that is
        // still loading. It is answered with a failure and not left waiting, while the first still
        // succeeds.
        rig.Host.Step();
        ads.ShowBanner(second.Callback);
        rig.Host.StepSeconds(0.3f);

        Assert.True(first.Single.Succ);
        Assert.False(second.Single.Succ);
    }

    [Fact]
    public void AClickOnTheBannerIsReported()
    {
        using var rig = new AdsRig(Quick);
        Ads ads = rig.StartManager();
        ads.ShowBanner(rig.Ask().Callback);
        rig.Host.StepSeconds(0.3f);
        BannerView view = Assert.Single(rig.Services.Ads.Banners);

        // The point lies 10 px inside the view's corner, so the press goes through the normal
        // pointer path and hits the banner.
        rig.Host.Click(new System.Numerics.Vector2(view.Rect.X + 10, view.Rect.Y + 10));
        rig.Host.Step(2);

        Assert.Contains("Clicked Banner admob carpark-banner-1", rig.AdEvents);
        Assert.Contains("banner:click:LocalMediationAdapter", rig.Designs);
    }

    /// <summary>
    /// Each half has its own rig, because the test unit depends on a class-wide switch and the
    /// first half must run without it.
    /// </summary>
    [Fact]
    public void TheMediumRectangleMovesOnWithoutAUnitAndShowsAndHidesWithTheTestUnit()
    {
        using (var rig = new AdsRig(Quick))
        {
            Ads ads = rig.StartManager();
            AdsRig.Answers answers = rig.Ask();
            ads.ShowBigBanner(answers.Callback);
            rig.Host.Step(4);
            Assert.False(answers.Single.Succ);
            Assert.False(ads.IsBigBannerReady());
        }

        using (var rig = new AdsRig(Quick))
        {
            // Set after the rig, which forgets class-wide values when it is built, and before the
            // manager starts, because the rectangle is loaded without any request for it.
            Ads.DEBUG = true;
            Ads ads = rig.StartManager();
            rig.Host.StepSeconds(0.3f);
            BannerView view = Assert.Single(rig.Services.Ads.Banners, b => b.Size == AdSize.MediumRectangle);
            Assert.Equal("test-banner", view.UnitId);
            Assert.True(ads.IsBigBannerReady());
            Assert.False(view.IsOnScreen);

            AdsRig.Answers answers = rig.Ask();
            ads.ShowBigBanner(answers.Callback);
            // A second request while the view is already up succeeds too, but the events below
            // hold only one show.
            ads.ShowBigBanner(answers.Callback);
            rig.Host.Step(3);
            Assert.Equal([true, true], answers.Got.Select(a => a.Succ));
            Assert.True(view.IsOnScreen);

            ads.HideBigBanner();
            Assert.False(view.IsOnScreen);
            Assert.Equal(["Loaded Banner admob BigBanner", "Show Banner admob BigBanner"], rig.AdEvents.Where(e => e.EndsWith("BigBanner")));
        }
    }

    [Fact]
    public void AnInactivePanelIsResizedOnlyOnRequest()
    {
        using var rig = new AdsRig("""{ "deviceScale": 2 }""");
        AdsStartup.CreateObjects(rig.Host.Runtime);
        rig.Host.Step(2);
        UIBanner panel = UIBanner.Instance!;
        RectTransform rect = panel.Banner!;
        Assert.False(rect.SceneObject.ActiveInHierarchy);

        // ResetSize leaves an inactive panel at height 0 even after two frames. UpdateSize works
        // at once, with no frame in between, and gives the 110 px that belong to scale 2.
        panel.ResetSize();
        rig.Host.Step(2);
        Assert.Equal(0f, rect.ScreenRect().Height);

        panel.UpdateSize();
        Assert.Equal(110f, rect.ScreenRect().Height, 0.01f);
    }
}
