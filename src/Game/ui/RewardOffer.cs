using Engine.Core;
using Engine.UI;

/// <summary>What the reward screens share: asking for a rewarded video and showing whether one is ready.</summary>
internal static class RewardOffer
{
    /// <summary>Whether the ad manager has a video ready for <paramref name="placement"/>; false without a manager.</summary>
    public static bool IsVideoReady(AdPlacement placement) => Component.Live(Ads.Instance) && Ads.Instance!.IsRewardedVideoReady(placement);

    /// <summary>Asks for a video; without an ad manager the request fails at once.</summary>
    public static void ShowVideo(AdPlacement placement, AdCallback callback)
    {
        if (Component.Live(Ads.Instance)) Ads.Instance!.ShowRewardedVideo(callback, placement);
        else callback(false, false, Advertiser.AdMob);
    }

    /// <summary>
    /// Asks for the video of a press made at <paramref name="level"/>. The answer records that level first, whatever it
    /// is and even when the screen has closed meanwhile, so that no interstitial follows at it; nothing else reaches a
    /// screen that no longer <paramref name="takesAnswers"/>. A video watched to its reward then runs
    /// <paramref name="rewarded"/>, one shown without it <paramref name="unrewarded"/>, one never shown
    /// <paramref name="notShown"/>.
    /// </summary>
    public static void ShowVideoAtLevel(AdPlacement placement, int level, Func<bool> takesAnswers, Action rewarded, Action unrewarded, Action notShown) =>
        ShowVideo(placement, (isReqSucc, isRewarded, ad) =>
        {
            if (Component.Live(Ads.Instance)) Ads.Instance!.LastRewardVideoLevel = level;
            if (!takesAnswers()) return;
            if (isReqSucc && isRewarded) rewarded();
            else if (isReqSucc) unrewarded();
            else notShown();
        });

    /// <summary>
    /// The offer once its video is asked for: the get button, its shine and the waiting sign go, since nothing is left
    /// to press for it and every answer either plays the reward or closes the screen.
    /// </summary>
    public static void ShowTaken(Button? get, SceneObject? shine, SceneObject? loading)
    {
        get?.SceneObject.SetActive(false);
        shine?.SetActive(false);
        loading?.SetActive(false);
    }

    /// <summary>Shine on and loading off while a video is ready, the reverse otherwise; each is touched only when it differs.</summary>
    public static void ShowReadiness(bool ready, Button? get, SceneObject? shine, SceneObject? loading)
    {
        if (shine != null && shine.ActiveSelf != ready) shine.SetActive(ready);
        if (loading != null && loading.ActiveSelf == ready) loading.SetActive(!ready);
        if (get != null && get.Interactable != ready) get.Interactable = ready;
    }
}
