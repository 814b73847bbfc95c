// Filled in by the advertising subsystem; the screens call through these members. Until then nothing is ever ready,
// no interstitial may play, and every request fails one frame later.
using System.Collections;
using Engine.Core;

/// <summary>The ad manager.</summary>
public class Ads : Behaviour
{
    /// <summary>The live manager.</summary>
    public static Ads? Instance;

    /// <summary>Level of the last rewarded video the screens recorded.</summary>
    public int LastRewardVideoLevel;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (Live(Instance))
        {
            SceneObject.Destroy();
            return;
        }
        SceneObject.SurviveSceneLoads();
        Instance = this;
    }

    /// <summary>Asks for an interstitial; <paramref name="cb"/> hears back at the earliest one frame later.</summary>
    public void ShowInterstitial(AdCallback cb) => StartRoutine(Fail(cb));

    /// <summary>Asks for a rewarded video for <paramref name="placement"/>; <paramref name="cb"/> hears back at the earliest one frame later.</summary>
    public void ShowRewardedVideo(AdCallback cb, AdPlacement placement) => StartRoutine(Fail(cb));

    /// <summary>Whether a rewarded video for <paramref name="p"/> is loaded.</summary>
    public bool IsRewardedVideoReady(AdPlacement p) => false;

    /// <summary>Whether an interstitial may play at <paramref name="level"/> now.</summary>
    public bool CanPlayInterstitial(int level) => false;

    /// <summary>Records an interstitial that played at <paramref name="level"/>.</summary>
    public void PlayedInterstitialAds(int level) { }

    private static IEnumerator Fail(AdCallback cb)
    {
        yield return null;
        cb(false, false, Advertiser.AdMob);
    }
}
