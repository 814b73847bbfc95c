using Engine.Core;

/// <summary>
/// Keeps a banner on screen: asks the ad manager for one 3 s after start when ads are on, and again 1 s after every
/// failed request, without limit. One driver lives for the whole run; a later copy removes its own object.
/// </summary>
public class BannerAd : Behaviour
{
    /// <summary>The live driver.</summary>
    public static BannerAd? Instance;

    // From a request until its answer.
    private bool m_isRequiring;

    // Gate of the refresh of VideoAd banners.
    private bool m_canShow = true;

    /// <summary>Asks the ad manager for a banner.</summary>
    public void Require()
    {
        m_isRequiring = true;
        Ads.Instance?.ShowBanner(Callback);
    }

    /// <summary>The answer to every banner request: a failure asks again 1 s later.</summary>
    public void Callback(bool succ, bool reward, Advertiser ad)
    {
        m_isRequiring = false;
        if (!succ)
        {
            CancelInvoke(nameof(Require));
            Invoke(nameof(Require), 1f);
        }
        else if (ad == Advertiser.VideoAd) Invoke(nameof(RefreshVideoAdBanner), 40f);
    }

    /// <summary>Swaps a VideoAd banner for a fresh one.</summary>
    public void RefreshVideoAdBanner()
    {
        if (!m_canShow)
        {
            Invoke(nameof(RefreshVideoAdBanner), 1f);
            return;
        }
        Ads.Instance?.HideBanner();
        Invoke(nameof(Require), 0.5f);
    }

    /// <summary>Allows or holds back the refresh of VideoAd banners.</summary>
    public void SetCanShow(bool can) => m_canShow = can;

    /// <summary>Whether a request is waiting for its answer.</summary>
    internal bool IsRequiring => m_isRequiring;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (!FirstInstance.Claim(this, ref Instance)) return;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        // Read once: switching ads on later in the run brings no banner.
        if (GAWrapper.ShowAd) Invoke(nameof(Require), 3f);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
