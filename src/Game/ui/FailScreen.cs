using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The level-failed popup: for 5 s a revive by rewarded video, otherwise a restart that may show an interstitial
/// first. The caller sets <see cref="IsArrive"/> and then calls <see cref="Show"/>.
/// </summary>
public class FailScreen : UISingletonScreen<FailScreen>
{
    /// <summary>The level strip.</summary>
    public ProgressUI? Progress;

    /// <summary>Score lines, refreshed on the first frame.</summary>
    public ResultScoreUI[] ResultScoreUi = [];

    /// <summary>Layout when every car arrived.</summary>
    public SceneObject? ArriveUI;

    /// <summary>Layout when not every car arrived.</summary>
    public SceneObject? NoArriveUI;

    /// <summary>Selects the arrive layout and the score group; the caller then offers no revive.</summary>
    public bool IsArrive;

    /// <summary>The restart button.</summary>
    public SceneObject? BtnRestart;

    /// <summary>Shown when the revive video cannot be asked for.</summary>
    public SceneObject? NetworkFail;

    /// <summary>Revive by video.</summary>
    public SceneObject? BtnRevive;

    /// <summary>Declines the revive; shown after 2 s of the count-down.</summary>
    public SceneObject? BtnNoThanks;

    /// <summary>The score group.</summary>
    public SceneObject? NodeScore;

    /// <summary>The progress group.</summary>
    public SceneObject? NodeProgress;

    /// <summary>The count-down group.</summary>
    public SceneObject? NodeCountdown;

    /// <summary>Whole seconds left.</summary>
    public Text? CountdownText;

    /// <summary>Time left as a fill.</summary>
    public Image? CountdownProgress;

    private Routine? m_countDown;

    // A revive video asked for is answered once; a second press meanwhile would ask again.
    private bool m_videoAsked;

    /// <summary>Lays the popup out for an offer of a revive, or for a restart only.</summary>
    public void Show(bool canRevive)
    {
        NetworkFail?.SetActive(false);
        BtnRestart?.SetActive(!canRevive);
        NodeCountdown?.SetActive(canRevive);
        BtnRevive?.SetActive(canRevive);
        BtnNoThanks?.SetActive(false);
        NodeScore?.SetActive(IsArrive && !canRevive);
        NodeProgress?.SetActive(!IsArrive);
        if (!canRevive) return;
        if (CountdownText != null) CountdownText.Value = "5";
        if (CountdownProgress != null) CountdownProgress.FillAmount = 1f;
        // A second offer starts the count-down afresh instead of running two.
        StopRoutine(m_countDown);
        m_countDown = StartRoutine(CountDown());
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        ArriveUI?.SetActive(IsArrive);
        NoArriveUI?.SetActive(!IsArrive);
        NodeScore?.SetActive(IsArrive);
        NodeProgress?.SetActive(!IsArrive);
        Progress?.RefreshResultUI(false);
        foreach (ResultScoreUI line in ResultScoreUi) line.Refresh();
    }

    /// <summary>Counts 5 s of game time down; the decline button shows after 2 s, and the end leaves only restart.</summary>
    public IEnumerator CountDown()
    {
        float start = Time.GameTime;
        const float duration = 5f;
        float t = Time.GameTime - start;
        while (true)
        {
            if (t > duration)
            {
                Show(false);
                yield break;
            }
            if (t > 2f && BtnNoThanks != null && !BtnNoThanks.ActiveSelf) BtnNoThanks.SetActive(true);
            if (CountdownProgress != null) CountdownProgress.FillAmount = Math.Clamp((duration - t) / duration, 0f, 1f);
            if (CountdownText != null) CountdownText.Value = ((int)MathF.Ceiling(duration - t)).ToString(CultureInfo.InvariantCulture);
            t = Time.GameTime - start;
            yield return null;
        }
    }

    /// <summary>The revive button: asks for the video; the count-down goes on meanwhile.</summary>
    public void ClickVideoRevive()
    {
        if (m_videoAsked) return;
        m_videoAsked = true;
        int level = CurrentLevel;
        GAWrapper.Instance?.PE_VideoReviveClick(true, level);
        RewardOffer.ShowVideoAtLevel(AdPlacement.ReviveReward, level, () => IsAlive,
            rewarded: () => StartRoutine(DoReviveDelay()), unrewarded: () => StartRoutine(DoReviveFailDelay()), notShown: OnVideoNotShown);
    }

    /// <summary>Revives after a short real-time pause, so that it also runs while the game is paused.</summary>
    public IEnumerator DoReviveDelay()
    {
        yield return new WaitForRealSeconds(0.1f);
        GAWrapper.Instance?.PE_VideoRevive(CurrentLevel);
        GAWrapper.Instance?.RE_VideRevive();
        GamePlay.Instance?.Revive();
    }

    /// <summary>Restarts without an interstitial after a short real-time pause.</summary>
    public IEnumerator DoReviveFailDelay()
    {
        yield return new WaitForRealSeconds(0.1f);
        Restart(false);
    }

    /// <summary>The decline button: the count-down stops and the level restarts.</summary>
    public void ClickNoThanks()
    {
        // Switching the popup off and on ends every routine on it, the count-down among them.
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        BtnNoThanks?.SetActive(false);
        GAWrapper.Instance?.PE_VideoReviveClick(false, CurrentLevel);
        Restart(true);
    }

    /// <summary>The restart button.</summary>
    public void ClickRestart() => Restart(true);

    /// <summary>Restarts the level at once; an allowed interstitial shows over the restarted level.</summary>
    public void Restart(bool needAds)
    {
        int level = CurrentLevel;
        Ads? ads = Ads.Instance;
        if (needAds && Live(ads) && ads!.CanPlayInterstitial(level))
        {
            Log.Info("Play ads");
            ads.ShowInterstitial((isReqSucc, isRewarded, ad) =>
            {
                if (!isReqSucc) return;
                ads.PlayedInterstitialAds(level);
                GAWrapper.Instance?.PE_FailPageInterstitialOnClickRestart(level);
            });
        }
        GamePlay? play = GamePlay.Instance;
        if (play == null) return;
        play.Score = 0;
        play.Restart();
    }

    // The player may try again while the count-down runs.
    private void OnVideoNotShown()
    {
        m_videoAsked = false;
        NetworkFail?.SetActive(true);
    }

    private static int CurrentLevel => GamePlay.Instance?.CurrentLevel ?? 0;
}
