using Engine.Core;
using Platform.Ads;
using GAAdType = Platform.Analytics.AdType;
using AdAction = Platform.Analytics.AdAction;

/// <summary>
/// The medium-rectangle banner (300 x 250) of the network adapter: loaded hidden ahead of time and shown on request.
/// No unit is configured for it, so as things stand it never loads and every request for it moves on.
/// </summary>
public sealed class Admob_BigBanner
{
    private const string Placement = "BigBanner";

    /// <summary>The adapter that owns it.</summary>
    public AdMob? admob;

    /// <summary>The unit; while it is empty no view is requested.</summary>
    public string unitid_banner = "";

    /// <summary>The current view.</summary>
    public BannerView? bannerView;

    private bool m_loaded;
    private bool m_show;

    /// <summary>Sets the owner and the unit, and forgets the view's state.</summary>
    public void Init(AdMob ad, string id)
    {
        m_loaded = false;
        m_show = false;
        admob = ad;
        unitid_banner = id;
    }

    /// <summary>Replaces the view with a new one, loading hidden.</summary>
    public void RequestBanner()
    {
        if (unitid_banner.Length == 0 || admob == null) return;
        Log.Info("RequestBanner Big");
        bannerView?.Destroy();
        var view = new BannerView(admob.Network, unitid_banner, AdSize.MediumRectangle, AdPosition.Bottom);
        bannerView = view;
        view.Loaded += (_, _) => admob.OnMain(() => HandleAdLoaded(view));
        view.FailedToLoad += (_, error) => admob.OnMain(() => HandleAdFailedToLoad(view, error));
        view.Opening += (_, _) => admob.OnMain(HandleAdOpened);
        view.Closed += (_, _) => admob.OnMain(HandleAdClosed);
        view.LoadAd(new AdRequest());
        view.Hide();
    }

    /// <summary>Shows the loaded banner for <paramref name="task"/>, or asks for one and moves the task on.</summary>
    public void ShowBanner(AdTask? task)
    {
        Log.Info("ShowBanner Big");
        m_show = false;
        bannerView?.Hide();
        if (bannerView != null && m_loaded)
        {
            m_show = true;
            bannerView.Show();
            task?.OnAdCompletedSuccess(admob?.Advertiser ?? Advertiser.AdMob);
            return;
        }
        RequestBanner();
        task?.ReqNextAd();
    }

    /// <summary>Hides the banner.</summary>
    public void HideBanner()
    {
        m_show = false;
        bannerView?.Hide();
    }

    /// <summary>Whether a loaded view is held.</summary>
    public bool IsReady()
    {
        Log.Info((bannerView?.ToString() ?? "") + "   " + (m_loaded ? "True" : "False"));
        return bannerView != null && m_loaded;
    }

    /// <summary>Destroys the view.</summary>
    public void Shutdown() => bannerView?.Destroy();

    /// <summary>Writes a line for a viewer leaving the app; no event of the view calls it.</summary>
    public void HandleOnAdLeavingApplication() => Log.Info("HandleAdLeavingApplication event received");

    private void HandleAdLoaded(BannerView view)
    {
        if (view != bannerView) return;
        m_loaded = true;
        Log.Info("HandleAdLoaded event received");
        Logger.Log("ShowBanner-done:BigBanner");
        if (!m_show) view.Hide();
        Logger.Log("admob-showbanner");
        AdMob.AdEvent(AdAction.Loaded, GAAdType.Banner, Placement);
        AdMob.AdEvent(AdAction.Show, GAAdType.Banner, Placement);
    }

    private void HandleAdFailedToLoad(BannerView view, AdError error)
    {
        Log.Info("HandleFailedToReceiveAd event received with message: " + error);
        if (!Ads.LimitBannerEvent) AdMob.AdEvent(AdAction.FailedShow, GAAdType.Banner, Placement);
        if (view == bannerView) m_loaded = false;
    }

    private static void HandleAdOpened()
    {
        Log.Info("HandleAdOpened event received");
        AdMob.AdEvent(AdAction.Clicked, GAAdType.Banner, Placement);
    }

    private static void HandleAdClosed() => Log.Info("HandleAdClosed event received");
}
