/*
 * Shows, hides and reports the bottom banner. ShowBanner either shows the last loaded view again
 * or stores the task in m_bannerTask and starts a load, whose result reaches one of the handlers
 * through OnMain. Each handler settles the waiting task and clears the field, which lets the next
 * load begin. Views are created on demand and kept in the banners list, hidden between uses.
 */
using Engine.Core;
using Platform.Ads;
using GAAdType = Platform.Analytics.AdType;
using AdAction = Platform.Analytics.AdAction;

// The bottom banner: one view, loaded once and kept.
public partial class AdMob
{
    /// <inheritdoc/>
    public override bool ShowBanner(AdTask task, int idIdx)
    {
        if (m_bannerTask != null)
        {
            // One banner load at a time; a second request moves on instead of waiting for good.
            task.ReqNextAd();
            return false;
        }
        HideBanner();
        // Once a view has loaded, it serves later requests whatever their unit index, and no new
        // load is started here.
        if (m_currentBannerView != null)
        {
            m_currentBannerView.Show();
            task.OnAdCompletedSuccess(Advertiser.AdMob);
            return true;
        }
        m_bannerTask = task;
        // Clamps the index into the table: with three units, 7 becomes 2 and -1 becomes 0. An
        // empty table also gives 0, for which CreateBannerView uses "" as the unit.
        int index = idIdx < 0 ? 0 : Math.Max(0, Math.Min(idIdx, unitid_banners.Length - 1));
        while (banners.Count < index + 1) banners.Add(CreateBannerView(banners.Count));
        banners[index]!.LoadAd(new AdRequest());
        GAWrapper.Ad_Banner_Req_Times();
        // True means the request was accepted; the task gets its answer when the load ends.
        return true;
    }

    /// <inheritdoc/>
    public override void HideBanner()
    {
        foreach (BannerView? view in banners) view?.Hide();
    }

    /// <summary>
    /// The handlers are attached here, once per view, so loading the same view again does not
    /// double them.
    /// </summary>
    private BannerView CreateBannerView(int index)
    {
        string unitId = index < unitid_banners.Length ? unitid_banners[index] : "";
        AdSize size = CUtils.IsIpad() ? AdSize.Banner : AdSize.AnchoredAdaptive(AdSize.FullWidth);
        var view = new BannerView(Network, unitId, size, AdPosition.Bottom);
        view.FailedToLoad += (_, error) => OnMain(() => HandleBannerFailed(view, unitId, error));
        view.Loaded += (_, _) => OnMain(() => HandleBannerLoaded(view, index, unitId));
        view.Opening += (_, _) => OnMain(() => HandleBannerOpening(view, unitId));
        return view;
    }

    private void HandleBannerLoaded(BannerView view, int index, string unitId)
    {
        float height = view.GetHeightInPixels();
        float scale = UIBanner.GetDeviceScale();
        // Takes a margin of 15 times the device scale off the height: 150 at scale 2 gives 120. A
        // scale of almost zero counts as 1, giving 135.
        Ads.BannerHeight = MathF.Abs(scale) < 1e-4f ? height - 15f : height - 15f * scale;
        UIBanner? panel = Component.Live(UIBanner.Instance) ? UIBanner.Instance : null;
        if (GAWrapper.IsShowUIBanner) panel?.Show();
        panel?.ResetSize();
        panel?.UpdateSize();
        float screenHeight = Network.ScreenSize.Y;
        Logger.Log(screenHeight);
        Logger.Log(Ads.BannerBottomMargin);
        Logger.Log(screenHeight - (int)height - (int)Ads.BannerBottomMargin);
        m_currentBannerView = view;
        // A banner that loads while banners are not allowed still becomes the current view and
        // completes its task, but is not shown here.
        if (Ads.CanShowBanner) view.Show();
        m_bannerTask?.OnAdCompletedSuccess(Advertiser.AdMob);
        m_bannerTask = null;
        Logger.Log($"ShowBanner-done:{Advertiser}_{index}");
        Logger.Log("admob-showbanner");
        Log.Info("HandleAdLoaded event received");
        Log.Info($"Ad Height: {height}, width: {view.GetWidthInPixels()}");
        AdEvent(AdAction.Loaded, GAAdType.Banner, unitId);
        AdEvent(AdAction.Show, GAAdType.Banner, unitId);
        string? adapter = AdapterClass(view.GetResponseInfo());
        GAWrapper.Ad_Banner_Loaded_Times(adapter);
        GAWrapper.Ad_Banner_Show_Times(adapter);
    }

    private void HandleBannerFailed(BannerView view, string unitId, AdError error)
    {
        if (!Ads.LimitBannerEvent) AdEvent(AdAction.FailedShow, GAAdType.Banner, unitId);
        view.Hide();
        // The field is cleared only after the task has moved on. If its next entry leads straight
        // back to ShowBanner, the guard there turns it away, and no newly stored task is wiped by
        // the line below.
        m_bannerTask?.ReqNextAd();
        m_bannerTask = null;
        Log.Info("HandleFailedToReceiveAd event received with message: " + error);
    }

    /// <summary>
    /// Opening is counted as a click on the banner, and it also settles a task that is still
    /// waiting.
    /// </summary>
    private void HandleBannerOpening(BannerView view, string unitId)
    {
        AdEvent(AdAction.Clicked, GAAdType.Banner, unitId);
        GAWrapper.Ad_Banner_Click_Times(AdapterClass(view.GetResponseInfo()));
        m_bannerTask?.OnAdCompletedSuccess(Advertiser.AdMob);
        m_bannerTask = null;
    }
}
