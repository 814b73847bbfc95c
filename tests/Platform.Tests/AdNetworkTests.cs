/*
 * Checks the simulated ad service: loading, showing, rewards, banners and initialisation, as set
 * by a JSON settings file. A Rig starts the services with the given file and steps frames of 0.125
 * s. LoadAd and Show only start something: loads finish on the worker thread after their delay,
 * and the events of a shown ad come in later frames, so tests step before they look. A full-screen
 * ad stays in Ads.Showing from Show until it is closed.
 */
using Xunit;
using System.Numerics;
using Platform.Ads;

namespace Platform.Tests;

public sealed class AdNetworkTests
{
    [Fact]
    public void AdLoadsAfterItsDelayOnTheWorkerAndReachesTheMainThreadOneFrameLater()
    {
        using var rig = new Rig();
        var ad = new InterstitialAd(rig.Services.Ads, "inter-1");
        int workerFrame = 0, mainFrame = 0;
        string? workerName = null;
        // The handler runs on the worker thread, so it notes the frame and thread name there and
        // posts a second note to the main thread to time the crossing.
        ad.Loaded += (_, _) =>
        {
            workerFrame = rig.Frame;
            workerName = Thread.CurrentThread.Name;
            // A post that ran on the wrong thread would leave -1, which cannot equal the expected
            // frame.
            rig.Host.Runtime.MainThread.Post(() => mainFrame = Environment.CurrentManagedThreadId == rig.MainThreadId ? rig.Frame : -1);
        };

        ad.LoadAd(new AdRequest());
        Assert.False(ad.IsLoaded());
        rig.Host.Step(5);

        // 0.5 s at 0.125 s a frame: due in frame 4, handled at the start of frame 5.
        Assert.Equal(4, workerFrame);
        Assert.Equal(PlatformScheduler.WorkerThreadName, workerName);
        Assert.Equal(5, mainFrame);
        Assert.True(ad.IsLoaded());
        Assert.Equal("LocalMediationAdapter", ad.GetResponseInfo()?.MediationAdapterClassName);
    }

    [Fact]
    public void UnitSettingsDecideFillSequenceFailureMessageAndDelay()
    {
        // The fill list is used one entry per load and its last entry repeats, so the loads fail,
        // succeed and succeed again. A delay of 0.25 s is two frames, which gives frames 2, 4 and
        // 6.
        using var rig = new Rig((PlatformServices.AdsFile, """
            { "units": { "flaky": { "fill": [false, true], "failureMessage": "No inventory", "loadDelay": 0.25 } } }
            """));
        var ad = new RewardedAd(rig.Services.Ads, "flaky");
        var seen = new List<string>();
        ad.FailedToLoad += (_, e) => seen.Add($"failed:{e.GetMessage()}@{rig.Frame}");
        ad.Loaded += (_, _) => seen.Add($"loaded@{rig.Frame}");

        ad.LoadAd(new AdRequest());
        rig.Host.Step(2);
        ad.LoadAd(new AdRequest());
        rig.Host.Step(2);
        ad.LoadAd(new AdRequest());
        rig.Host.Step(2);

        Assert.Equal(["failed:No inventory@2", "loaded@4", "loaded@6"], seen);
    }

    /// <summary>
    /// The cases are broken JSON, a fill of the wrong type, and a valid file holding only null.
    /// Each must give the default of 0.5 s, or four frames: not loaded after three, loaded after
    /// the fourth.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "units": { "*": { "fill": "sometimes" } } }""")]
    [InlineData("null")]
    public void UnreadableAdSettingsFallBackToFillingAfterHalfASecond(string text)
    {
        using var rig = new Rig((PlatformServices.AdsFile, text));
        var ad = new InterstitialAd(rig.Services.Ads, "any");
        ad.LoadAd(new AdRequest());
        rig.Host.Step(3);
        Assert.False(ad.IsLoaded());
        rig.Host.Step();
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void EmptyUnitIdFailsInsteadOfFilling()
    {
        using var rig = new Rig();
        var ad = new InterstitialAd(rig.Services.Ads, "");
        AdError? error = null;
        ad.FailedToLoad += (_, e) => error = e;
        ad.LoadAd(new AdRequest());
        // Four frames cover the default delay, after which a unit with an id would have loaded.
        rig.Host.Step(4);
        Assert.NotNull(error);
        Assert.False(ad.IsLoaded());
    }

    /// <summary>
    /// The countdown is 5 s, so closing after 6 s earns the reward and closing after 2 s does not.
    /// Closed comes last either way.
    /// </summary>
    [Theory]
    [InlineData(6.0f, new[] { "opening", "reward:coins:2", "closed" })]
    [InlineData(2.0f, new[] { "opening", "closed" })]
    public void RewardedAdEarnsOnlyAfterItsCountdownAndClosesLast(float closeAfter, string[] expected)
    {
        // The "*" entry applies to units without one of their own, such as "rw".
        using var rig = new Rig((PlatformServices.AdsFile, """{ "units": { "*": { "rewardAmount": 2, "countdownSeconds": 5 } } }"""));
        var ad = new RewardedAd(rig.Services.Ads, "rw");
        var seen = new List<string>();
        ad.Opening += (_, _) => seen.Add("opening");
        ad.EarnedReward += (_, r) => seen.Add($"reward:{r.Type}:{r.Amount}");
        ad.Closed += (_, _) => seen.Add("closed");
        ad.LoadAd(new AdRequest());
        rig.Host.Step(4);

        ad.Show();
        Assert.Empty(seen); // never inside Show
        // Showing uses up the loaded ad; another load is needed before it could be shown again.
        Assert.False(ad.IsLoaded());
        rig.Host.StepSeconds(closeAfter);
        Assert.True(rig.Services.Ads.Showing!.Close());
        // Showing is cleared at once, but the Closed event needs one more frame to arrive.
        Assert.Null(rig.Services.Ads.Showing);
        rig.Host.Step();

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void ShownAdSwallowsInputAndItsCloseButtonWorksOnlyAfterAnInterstitialCountdown()
    {
        using var rig = new Rig((PlatformServices.AdsFile, """{ "units": { "*": { "countdownSeconds": 1 } } }"""));
        var seenClaims = new List<bool>();
        // The probe joins the runtime before the ad is shown, so it sees how the overlay treats
        // both clicks.
        rig.Host.Runtime.AddSystem(new ClaimProbe(seenClaims));
        var ad = new InterstitialAd(rig.Services.Ads, "inter");
        int closed = 0;
        ad.Closed += (_, _) => closed++;
        ad.LoadAd(new AdRequest());
        rig.Host.Step(4);
        ad.Show();
        Vector2 closeButton = CentreOf(FullScreenAdView.CloseButtonRect(rig.Host.Runtime.ScreenSize));

        // The first click comes before the 1 s countdown has passed and must leave the ad open;
        // the same click works after it.
        rig.Host.Click(closeButton);
        Assert.NotNull(rig.Services.Ads.Showing);
        rig.Host.StepSeconds(1);
        rig.Host.Click(closeButton);
        rig.Host.Step();

        Assert.Null(rig.Services.Ads.Showing);
        Assert.Equal(1, closed);
        Assert.All(seenClaims, Assert.True);
        // Two clicks give four frames with pointer events. The count also keeps the check above
        // from passing on an empty list.
        Assert.Equal(4, seenClaims.Count);
    }

    [Fact]
    public void DestroyedAdRaisesNothingMore()
    {
        using var rig = new Rig();
        var ad = new InterstitialAd(rig.Services.Ads, "inter");
        int events = 0;
        ad.Loaded += (_, _) => events++;
        ad.Closed += (_, _) => events++;
        ad.LoadAd(new AdRequest());
        // The ad is destroyed while its load is still pending. Eight frames are twice the default
        // delay, so a late event would have shown up.
        ad.Destroy();
        rig.Host.Step(8);
        Assert.Equal(0, events);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void RewardedInterstitialLoadsThroughItsCallbackAndReportsARefusedShow()
    {
        using var rig = new Rig();
        RewardedInterstitialAd? loaded = null;
        // Here the ad object itself comes through the callback, so it stays null until the load
        // has finished.
        RewardedInterstitialAd.Load(rig.Services.Ads, "ri", new AdRequest(), (ad, error) => loaded = ad);
        rig.Host.Step(4);
        Assert.NotNull(loaded);

        var seen = new List<string>();
        loaded.Presented += (_, _) => seen.Add("presented");
        loaded.FailedToPresent += (_, _) => seen.Add("failed");
        loaded.Dismissed += (_, _) => seen.Add("dismissed");
        loaded.Show(r => seen.Add("reward"));
        // Five seconds are enough to earn the reward with default settings, so the ad can be
        // closed with both events behind it.
        rig.Host.StepSeconds(5);
        rig.Services.Ads.Showing!.Close();
        rig.Host.Step();
        // The ad has been used, so a second Show reports a failure to present and must not call
        // its reward handler.
        loaded.Show(r => seen.Add("reward again"));
        rig.Host.Step();

        Assert.Equal(["presented", "reward", "dismissed", "failed"], seen);
    }

    [Fact]
    public void BannerIsABottomStripSizedByUnitAndScaleWhoseClickRaisesOpening()
    {
        // Sizes in dp are multiplied by the device scale of 2. The adaptive banner takes its 60 dp
        // from the unit and becomes 120 pixels high, with its top at 960 - 120 = 840. The standard
        // size ignores the unit's height: 320 × 50 dp becomes 640 × 100 pixels, even though that
        // is wider than the screen.
        using var rig = new Rig((PlatformServices.AdsFile, """{ "deviceScale": 2, "units": { "b": { "bannerHeightDp": 60 } } }"""));
        rig.Host.Runtime.ScreenSize = new Vector2(540, 960);
        var banner = new BannerView(rig.Services.Ads, "b", AdSize.AnchoredAdaptive(AdSize.FullWidth), AdPosition.Bottom);
        var standard = new BannerView(rig.Services.Ads, "b", AdSize.Banner, AdPosition.Bottom);
        int opened = 0;
        banner.Opening += (_, _) => opened++;
        banner.LoadAd(new AdRequest());
        rig.Host.Step(4);

        Assert.Equal(120, banner.GetHeightInPixels());
        Assert.Equal(540, banner.GetWidthInPixels());
        Assert.Equal(new PixelRect(0, 840, 540, 120), banner.Rect);
        Assert.Equal((640f, 100f), (standard.GetWidthInPixels(), standard.GetHeightInPixels()));
        Assert.False(banner.IsOnScreen); // loaded but never shown

        // This point lies inside the strip, but a banner that is loaded and not shown takes no
        // clicks.
        rig.Host.Click(new Vector2(270, 900));
        Assert.Equal(0, opened);
        banner.Show();
        rig.Host.Step(); // the strip goes on screen with the next frame
        rig.Host.Click(new Vector2(270, 900));
        // This click is far above the strip, so the count must stay at one.
        rig.Host.Click(new Vector2(270, 100));
        Assert.Equal(1, opened);
    }

    [Fact]
    public void DeviceScaleCanBeSetToFail()
    {
        // This setting makes the scale query throw, so that a caller's handling of the failure can
        // be tried.
        using var rig = new Rig((PlatformServices.AdsFile, """{ "deviceScaleFails": true }"""));
        Assert.Throws<InvalidOperationException>(() => rig.Services.Ads.GetDeviceScale());
    }

    [Fact]
    public void InitialisationReportsAdaptersInFileOrderFromTheWorker()
    {
        using var rig = new Rig((PlatformServices.AdsFile, """
            { "adapters": [ { "name": "Zeta", "isReady": false, "description": "Timeout" }, { "name": "Alpha", "isReady": true, "description": "Ok" } ] }
            """));
        InitializationStatus? status = null;
        bool onWorker = false;
        // The thread is checked inside the callback, the only place where it can be observed.
        rig.Services.Ads.Initialize(s => (status, onWorker) = (s, rig.Services.Scheduler.IsWorkerThread));
        rig.Host.Step(2);
        Assert.True(onWorker);
        // Zeta before Alpha shows that the file's order is kept and the names are not sorted.
        Assert.Equal(["Zeta", "Alpha"], status!.Adapters.Select(a => a.Name));
        Assert.False(status.Adapters[0].IsReady);
    }

    private static Vector2 CentreOf(PixelRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>Records, for each frame with pointer events, whether the overlay claimed them before later systems.</summary>
    private sealed class ClaimProbe(List<bool> claims) : Engine.Core.EngineSystem
    {
        protected override void DispatchPointer(Engine.Core.PointerInput pointer)
        {
            // Frames without pointer events are skipped, as there is nothing in them to claim.
            if (pointer.Events.Count > 0) claims.Add(pointer.IsClaimed);
        }
    }
}
