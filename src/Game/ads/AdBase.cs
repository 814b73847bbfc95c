using System.Collections;

/// <summary>
/// What every ad-network adapter offers the manager and the request tasks. An adapter that lacks an ad kind keeps the
/// defaults here, which pass each request of that kind straight on to the next entry of the task's list.
/// </summary>
public abstract class AdBase
{
    /// <summary>The network this adapter drives.</summary>
    public abstract Advertiser Advertiser { get; }

    /// <summary>Fills the adapter's unit identifier tables.</summary>
    public abstract void InitSdkParams();

    /// <summary>The start-up routine, run on the manager's object: starts the SDK and preloads ads.</summary>
    public abstract IEnumerator Init();

    /// <summary>Runs before <see cref="ResetInterstitialIds"/>.</summary>
    public virtual void BeforeResetInterstitialIds(int param) { }

    /// <summary>Rebuilds the interstitials.</summary>
    public virtual void ResetInterstitialIds(int param) { }

    /// <summary>Whether a medium-rectangle banner is ready.</summary>
    public virtual bool IsBigBannerReady() => false;

    /// <summary>Shows the medium-rectangle banner for <paramref name="task"/>; true when the adapter took the request.</summary>
    public virtual bool ShowBigBanner(AdTask task)
    {
        task.ReqNextAd();
        return false;
    }

    /// <summary>Hides the medium-rectangle banner.</summary>
    public virtual void HideBigBanner() { }

    /// <summary>Shows the bottom banner of unit <paramref name="idIdx"/> for <paramref name="task"/>.</summary>
    public virtual bool ShowBanner(AdTask task, int idIdx)
    {
        task.ReqNextAd();
        return false;
    }

    /// <summary>Hides the bottom banner.</summary>
    public virtual void HideBanner() { }

    /// <summary>Shows an interstitial of unit <paramref name="idIdx"/> for <paramref name="task"/>.</summary>
    public virtual bool ShowInterstitial(AdTask task, int idIdx)
    {
        task.ReqNextAd();
        return false;
    }

    /// <summary>Shows a rewarded video of unit <paramref name="idIdx"/> for <paramref name="task"/>.</summary>
    public virtual bool ShowRewardedVideo(AdTask task, int idIdx)
    {
        task.ReqNextAd();
        return false;
    }

    /// <summary>Whether a rewarded video for <paramref name="placement"/> is loaded.</summary>
    public virtual bool IsRewardedVideoReady(AdPlacement placement) => false;

    /// <summary>Shows a rewarded interstitial for <paramref name="task"/>.</summary>
    public virtual bool ShowRewardedInterstitialAd(AdTask task, int idIdx)
    {
        task.ReqNextAd();
        return false;
    }

    /// <summary>Whether a rewarded interstitial for <paramref name="placement"/> is loaded.</summary>
    public virtual bool IsRewardedInterstitialReady(AdPlacement placement) => false;

    /// <summary>Releases the adapter's ads when the manager goes away.</summary>
    public virtual void Shutdown() { }
}
