/*
 * Loads, shows and settles interstitials, rewarded videos and rewarded interstitials. A show
 * method that finds a usable ad binds it to its task in m_shownTasks before showing it; otherwise
 * it asks for a load where that is allowed and sends the task on with ReqNextAd. Reward events
 * only set HasReward on the bound task, and the answer follows when the ad closes. Removing the
 * binding at that point ensures that a task is answered once. SDK events pass through OnMain, and
 * a closed ad is followed by a request for its replacement.
 */
using Engine.Core;
using Platform.Ads;
using GAAdType = Platform.Analytics.AdType;
using AdAction = Platform.Analytics.AdAction;

// Interstitials, rewarded videos and rewarded interstitials.
public partial class AdMob
{
    /// <summary>Replaces every interstitial with a new one and loads it; one on screen stays until it closes.</summary>
    public void RequestInterstitial()
    {
        // Keeps the interstitials list parallel to interstitialIds: slot i holds the ad of unit i,
        // which ShowInterstitial relies on.
        for (int i = 0; i < interstitialIds.Length; i++)
        {
            string unitId = interstitialIds[i];
            var ad = new InterstitialAd(Network, unitId);
            if (i < interstitials.Count)
            {
                // Must come before the slot is overwritten, as the list would no longer lead to
                // the old ad. One on screen is spared and is destroyed by its own Closed handler.
                Retire(interstitials[i]);
                interstitials[i] = ad;
            }
            else interstitials.Add(ad);
            ad.Closed += (sender, args) => OnMain(() => HandleInterstitialClosed(ad, sender, args));
            ad.Opening += (_, _) => OnMain(() => HandleInterstitialOpening(ad, unitId));
            ad.Loaded += (_, _) => OnMain(() => GAWrapper.Ad_Inter_Loaded_Times(AdapterClass(ad.GetResponseInfo())));
            // The load starts after the handlers are attached, so its events find them in place.
            ad.LoadAd(new AdRequest());
            GAWrapper.Ad_Inter_Req_Times();
        }
    }

    /// <inheritdoc/>
    public override bool ShowInterstitial(AdTask task, int idIdx)
    {
        // An index outside the list is not clamped as it is for banners; it gives null and takes
        // the path for an ad that is not ready.
        InterstitialAd? ad = idIdx >= 0 && idIdx < interstitials.Count ? interstitials[idIdx] : null;
        if (ad != null && ad.IsLoaded() && Network.Showing == null)
        {
            // Bound before Show, so the closing handler can find the task to answer.
            m_shownTasks[ad] = task;
            ad.Show();
            Logger.Log($"ShowInterstitial-done:{Advertiser}_{idIdx}");
            if (idIdx < interstitialIds.Length) Logger.Log(interstitialIds[idIdx]);
            return true;
        }
        // While another ad is on screen the loaded interstitials are kept; it reloads them when it closes.
        if (Network.Showing == null) RequestInterstitial();
        AdEvent(AdAction.FailedShow, GAAdType.Interstitial, GetPlacementId(task.Placement, idIdx));
        task.ReqNextAd();
        return false;
    }

    /// <summary>Creates and loads the rewarded ads of <paramref name="placement"/> that are neither loaded nor on screen.</summary>
    public void RequestRewardAd(AdPlacement placement)
    {
        // ReviveReward and SkinReward have no units of their own and borrow the first placement's.
        string[] ids = rewardUnitIds.TryGetValue(placement, out string[]? own) ? own : rewardUnitIds.Count > 0 ? rewardUnitIds.GetAt(0).Value : [];
        // The slots are created once per placement, one for each unit. Without any units the array
        // is empty and the loop below does nothing.
        if (!rewards.TryGetValue(placement, out RewardedAd?[]? slots))
        {
            slots = new RewardedAd?[ids.Length];
            rewards[placement] = slots;
        }
        for (int i = 0; i < slots.Length; i++)
        {
            // Fills a slot that is new or was emptied by HandleRewardClosed; an ad already there
            // is kept and, if it is not loaded, asked to load again.
            RewardedAd ad = slots[i] ??= new RewardedAd(Network, ids[i]);
            if (ad.IsLoaded() || m_shownTasks.ContainsKey(ad)) continue;
            ad.LoadAd(new AdRequest());
            GAWrapper.Ad_Reward_Req_Times();
            // Add returns true only the first time an ad is seen, so loading the same object again
            // does not attach its handlers twice and report each event twice.
            if (m_wiredRewards.Add(ad)) Wire(ad, placement, i);
        }
    }

    /// <inheritdoc/>
    public override bool ShowRewardedVideo(AdTask task, int idIdx)
    {
        // A placement not requested yet, or an index out of range, gives null, and the request
        // below then creates the missing ads.
        RewardedAd? ad = rewards.TryGetValue(task.Placement, out RewardedAd?[]? slots) && idIdx >= 0 && idIdx < slots.Length ? slots[idIdx] : null;
        if (ad != null && ad.IsLoaded() && Network.Showing == null)
        {
            m_shownTasks[ad] = task;
            ad.Show();
            Logger.Log($"ShowRewardedVideo-done:{Advertiser}_{idIdx}");
            return true;
        }
        // Runs even while another ad is on screen, unlike in ShowInterstitial, because
        // RequestRewardAd skips loaded and shown ads and so throws nothing away.
        RequestRewardAd(task.Placement);
        AdEvent(AdAction.FailedShow, GAAdType.RewardedVideo, GetPlacementId(task.Placement, idIdx));
        task.ReqNextAd();
        return false;
    }

    /// <inheritdoc/>
    public override bool IsRewardedVideoReady(AdPlacement placement) =>
        rewards.TryGetValue(placement, out RewardedAd?[]? slots) && slots.Any(ad => ad != null && ad.IsLoaded());

    /// <inheritdoc/>
    public override bool IsRewardedInterstitialReady(AdPlacement placement) => rewardedInterstitialAds.ContainsKey(placement);

    /// <inheritdoc/>
    public override void ResetInterstitialIds(int param)
    {
        foreach (InterstitialAd? ad in interstitials) Retire(ad);
        // Emptying the list makes RequestInterstitial build it afresh, so its length again matches
        // the unit table.
        interstitials.Clear();
        RequestInterstitial();
    }

    /// <summary>Loads the rewarded interstitial of <paramref name="p"/> unless one is held or no unit is configured.</summary>
    public void RequestRewardedInterstitialAd(AdPlacement p)
    {
        if (rewardedInterstitialAds.ContainsKey(p) || !rewardedInterstitialUnitIds.TryGetValue(p, out string? unitId)) return;
        RewardedInterstitialAd.Load(Network, unitId, new AdRequest(), (ad, error) => OnMain(() => HandleRewardedInterstitialLoaded(p, ad, error)));
    }

    /// <inheritdoc/>
    public override bool ShowRewardedInterstitialAd(AdTask task, int idIdx)
    {
        // No loaded check is needed, since an entry is added only after its load succeeded.
        if (rewardedInterstitialAds.TryGetValue(task.Placement, out RewardedInterstitialAd? ad))
        {
            m_shownTasks[ad] = task;
            ad.Show(reward => OnMain(() => HandleRewardedInterstitialReward(ad, reward)));
        }
        else
        {
            RequestRewardedInterstitialAd(task.Placement);
            task.ReqNextAd();
        }
        return true;
    }

    // An interstitial still on screen is destroyed when it closes, not now.
    private void Retire(InterstitialAd? ad)
    {
        if (ad != null && !m_shownTasks.ContainsKey(ad)) ad.Destroy();
    }

    /// <summary>
    /// The show is counted when the ad really opens, not when ShowInterstitial asks for it.
    /// </summary>
    private void HandleInterstitialOpening(InterstitialAd ad, string unitId)
    {
        AdEvent(AdAction.Show, GAAdType.Interstitial, unitId);
        GAWrapper.Ad_Inter_Show_Times(AdapterClass(ad.GetResponseInfo()));
    }

    private void HandleInterstitialClosed(InterstitialAd ad, object? sender, EventArgs args)
    {
        // Unbinding comes first, so the ad no longer counts as on screen when RequestInterstitial
        // retires it below.
        if (m_shownTasks.Remove(ad, out AdTask? task)) task.OnAdCompletedSuccess(Advertiser.AdMob);
        Logger.Log("HandleAdClosed event received. sender: " + sender + ", args: " + args);
        // Destroys an ad that was replaced while on screen. One still in its slot is left to
        // RequestInterstitial, whose call to Retire destroys it, so either way it is released.
        if (!interstitials.Contains(ad)) ad.Destroy();
        RequestInterstitial();
    }

    /// <summary>
    /// The placement and index are captured because the events do not carry them, and they are
    /// needed to find the unit and the slot again. Call this once per ad object.
    /// </summary>
    private void Wire(RewardedAd ad, AdPlacement p, int i)
    {
        ad.Closed += (_, _) => OnMain(() => HandleRewardClosed(ad, p, i));
        ad.EarnedReward += (_, reward) => OnMain(() => HandleRewardEarned(ad, p, i, reward));
        ad.Opening += (_, _) => OnMain(() =>
        {
            // The timer is keyed by the unit identifier; HandleRewardClosed stops it with the same
            // key to get the viewing time.
            GAWrapper.Instance?.StartRewardTimer(GetPlacementId(p, i));
            GAWrapper.Ad_Reward_Show_Times(AdapterClass(ad.GetResponseInfo()));
        });
        ad.Loaded += (_, _) => OnMain(() => GAWrapper.Ad_Reward_Loaded_Times(AdapterClass(ad.GetResponseInfo())));
    }

    /// <summary>
    /// Only marks the task; the answer waits until the viewer closes the ad. Without a bound task
    /// the event is just logged and reported.
    /// </summary>
    private void HandleRewardEarned(RewardedAd ad, AdPlacement p, int i, Reward reward)
    {
        if (m_shownTasks.TryGetValue(ad, out AdTask? task)) task.HasReward = true;
        Logger.Log("User rewarded with: " + reward.Amount + " " + reward.Type);
        AdEvent(AdAction.RewardReceived, GAAdType.RewardedVideo, GetPlacementId(p, i));
    }

    private void HandleRewardClosed(RewardedAd ad, AdPlacement p, int i)
    {
        string unitId = GetPlacementId(p, i);
        long duration = GAWrapper.Instance?.StopRewardTimer(unitId) ?? 0;
        AdEvent(AdAction.Show, GAAdType.RewardedVideo, unitId, duration);
        Logger.Log("ads Close");
        // A rewarded ad is used once. Its slot is emptied, if it still holds this ad, so that the
        // request at the end creates a new one instead of keeping the used object.
        if (rewards.TryGetValue(p, out RewardedAd?[]? slots) && i < slots.Length && slots[i] == ad) slots[i] = null;
        // HasReward is still false when the viewer closed the ad before earning, so the answer
        // then reads served but not rewarded.
        if (m_shownTasks.Remove(ad, out AdTask? task)) task.OnAdCompletedSuccess(task.HasReward, Advertiser.AdMob);
        RequestRewardAd(p);
    }

    /// <summary>
    /// A failed load leaves no entry and is not repeated here; the next ShowRewardedInterstitialAd
    /// for this placement asks again. The handlers are attached now because the ad object only
    /// arrives with a successful load.
    /// </summary>
    private void HandleRewardedInterstitialLoaded(AdPlacement p, RewardedInterstitialAd? ad, AdError? error)
    {
        if (ad == null || error != null) return;
        rewardedInterstitialAds[p] = ad;
        ad.FailedToPresent += (_, _) => OnMain(() =>
        {
            Log.Info("Rewarded interstitial ad has failed to present.");
            // Forgets the ad before the task moves on, so an entry that leads back to this adapter
            // does not pick the same failed ad.
            Drop(p, ad);
            // Not shown is not served: the request moves on, and fails when its list runs out.
            if (m_shownTasks.Remove(ad, out AdTask? task)) task.ReqNextAd();
        });
        ad.Presented += (_, _) => OnMain(() => Log.Info("Rewarded interstitial ad has presented."));
        ad.Dismissed += (_, _) => OnMain(() =>
        {
            Log.Info("Rewarded interstitial ad has dismissed presentation.");
            if (m_shownTasks.Remove(ad, out AdTask? task)) task.OnAdCompletedSuccess(task.HasReward, Advertiser.AdMob);
            Drop(p, ad);
        });
        ad.Paid += (_, _) => OnMain(() => Log.Info("Rewarded interstitial ad has received a paid event."));
    }

    private void HandleRewardedInterstitialReward(RewardedInterstitialAd ad, Reward reward)
    {
        Log.Info(string.Format("userEarnedRewardCallback.{0}, {1}", reward.Type, reward.Amount));
        // An amount of practically zero is no reward: 1 sets the flag, 0 clears it.
        if (m_shownTasks.TryGetValue(ad, out AdTask? task)) task.HasReward = Math.Abs(reward.Amount) > 0.001;
    }

    // Forgets a rewarded interstitial that has been used up and loads the next one.
    private void Drop(AdPlacement p, RewardedInterstitialAd ad)
    {
        // Removes the entry only if it is still this ad. When a newer one is already held it
        // stays, and the request below returns without loading.
        if (rewardedInterstitialAds.TryGetValue(p, out RewardedInterstitialAd? held) && held == ad) rewardedInterstitialAds.Remove(p);
        RequestRewardedInterstitialAd(p);
    }
}
