using System.Collections;
using Engine.Core;

/// <summary>
/// One ad request: it hands the request to the network of each entry of its fallback list in turn until one serves,
/// and answers its callback once, one frame after the first completion report. Its routines run on the manager.
/// </summary>
public sealed class AdTask
{
    /// <summary>The entry being tried.</summary>
    public AdShow? Current;

    /// <summary>Which show operation of the network is called.</summary>
    public AdType AdType;

    /// <summary>The placement the network serves.</summary>
    public AdPlacement Placement = AdPlacement.Banner;

    /// <summary>The caller's callback.</summary>
    public AdCallback? Callback;

    /// <summary>The manager's own fallback list (not a copy): a rebuild between steps is seen here.</summary>
    public List<AdShow> AdList;

    /// <summary>Position of <see cref="Current"/> in <see cref="AdList"/>.</summary>
    public int CurrentAdIdx = -1;

    /// <summary>Set by the network when the viewer earned the reward.</summary>
    public bool HasReward;

    /// <summary>A task of <paramref name="type"/> over <paramref name="list"/>.</summary>
    public AdTask(AdType type, List<AdShow> list, AdCallback? callback)
    {
        AdType = type;
        AdList = list;
        Callback = callback;
    }

    /// <summary>Latched by the first completion report.</summary>
    public bool IsFinished { get; set; }

    /// <summary>Tries the next entry one frame from now; the list running out fails the task.</summary>
    public void ReqNextAd() => Run(ReqNextAdCo());

    /// <summary>Reports that the network served the ad, without a reward.</summary>
    public void OnAdCompletedSuccess(Advertiser ad) => OnFinished(true, false, ad);

    /// <summary>Reports that the network served the ad.</summary>
    public void OnAdCompletedSuccess(bool isRewarded, Advertiser ad) => OnFinished(true, isRewarded, ad);

    /// <summary>Completes the task; only the first report of a task reaches the callback.</summary>
    public void OnFinished(bool isReqSucc, bool isRewarded, Advertiser ad) => Run(CallbackCo(isReqSucc, isRewarded, ad));

    private IEnumerator ReqNextAdCo()
    {
        yield return null;
        CurrentAdIdx++;
        if (CurrentAdIdx >= AdList.Count || !Enum.IsDefined(AdType))
        {
            OnFinished(false, false, Advertiser.AdMob);
            yield break;
        }
        Current = AdList[CurrentAdIdx];
        try
        {
            Dispatch(Current);
        }
        catch (Exception e)
        {
            // A network that throws has neither served nor passed the task on; pass it on so the caller still hears back.
            Log.Error($"[ads]{Current.AdBase.Advertiser} failed to show {AdType}: {e}");
            ReqNextAd();
        }
        yield return null;
    }

    private void Dispatch(AdShow entry)
    {
        AdBase network = entry.AdBase;
        switch (AdType)
        {
            case AdType.Banner: network.ShowBanner(this, entry.IdIdx); break;
            case AdType.BigBanner: network.ShowBigBanner(this); break;
            case AdType.Interstitial: network.ShowInterstitial(this, entry.IdIdx); break;
            case AdType.RewardedVideo: network.ShowRewardedVideo(this, entry.IdIdx); break;
            case AdType.RewardedInterstitial: network.ShowRewardedInterstitialAd(this, entry.IdIdx); break;
        }
    }

    private IEnumerator CallbackCo(bool isReqSucc, bool isRewarded, Advertiser ad)
    {
        // Runs inside the reporting call, so a second report in the same frame already finds the latch set.
        if (IsFinished) yield break;
        IsFinished = true;
        yield return null;
        Ads.Instance?.OnTaskCompleted(this);
        try
        {
            Callback?.Invoke(isReqSucc, isRewarded, ad);
        }
        catch (Exception e)
        {
            Logger.LogWarning(e);
            Log.Error($"[ads]An ad callback ({AdType}, {Placement}) threw: {e}");
        }
        yield return null;
    }

    private static void Run(IEnumerator steps)
    {
        Ads? manager = Ads.Instance;
        if (Component.Live(manager)) manager!.StartRoutine(steps);
        else Log.Warning("[ads]No ad manager is running; an ad request step was dropped.");
    }
}
