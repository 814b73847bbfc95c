using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>
/// The in-game display: level number and progress bar, the undo, retry, skin-shop and skip buttons, and the two
/// tutorial hints that the level controller switches.
/// </summary>
public class GameScreen : Behaviour
{
    /// <summary>"LEVEL " and the level number.</summary>
    public Text? LevelText;

    /// <summary>The level strip and progress bar.</summary>
    public ProgressUI? Progress;

    /// <summary>The skip-level button, shown only while a skip video is on offer.</summary>
    public SceneObject? SkipButton;

    /// <summary>Tutorial finger hint.</summary>
    public SceneObject? FingerGuide;

    /// <summary>Tutorial text hint.</summary>
    public SceneObject? TextGuide;

    /// <summary>The retry button's animation.</summary>
    public Animator? ResetAnim;

    /// <summary>The undo button's animation; its object is the undo button.</summary>
    public Animator? UndoAnim;

    /// <summary>The skin-shop button, slid in and out horizontally.</summary>
    public RectTransform? SkinButton;

    private float m_lastClickSkipTime;

    private float m_lastCheckVideoTime;

    private Routine? cor;

    private Vector2 m_skinBtnPos;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (SkinButton != null) m_skinBtnPos = SkinButton.AnchoredPosition;
        SetLevel(1);
        Progress?.SetProgresss(0f);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (GamePlay.Instance is not { IsGameState: true }) return;
        float now = Time.GameTime;
        if (now - m_lastClickSkipTime > 2f && now - m_lastCheckVideoTime > 0.5f)
        {
            UpdateSkipButton();
            m_lastCheckVideoTime = now;
        }
    }

    /// <summary>Shows level <paramref name="lv"/> on the label and the strip.</summary>
    public void SetLevel(int lv)
    {
        Progress?.SetLevel(lv);
        if (LevelText != null) LevelText.Value = "LEVEL " + lv.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the level's progress.</summary>
    public void SetProgresss(float p) => Progress?.SetProgresss(p);

    /// <summary>A level begins: skip off, undo on, skin shop from level 3, sliding in.</summary>
    public void OnGameStart()
    {
        SkipButton?.SetActive(false);
        UndoAnim?.SceneObject.SetActive(true);
        // After a first touch slid it off, a retry shows it again: it slides back in rather than stay out of reach.
        ShowSkinButton();
    }

    /// <summary>A level ends: skip and undo off.</summary>
    public void OnGameFinished()
    {
        SkipButton?.SetActive(false);
        UndoAnim?.SceneObject.SetActive(false);
    }

    /// <summary>Slides the skin-shop button back to its rest place, stopping a slide out where it stands.</summary>
    public void ShowSkinButton()
    {
        if (SkinButton == null) return;
        RectTransform button = SkinButton;
        button.SceneObject.SetActive(CurrentLevel >= 3);
        Tween.Kill(button);
        SlideX(button, m_skinBtnPos.X).OnComplete(() => button.AnchoredPosition = m_skinBtnPos);
    }

    /// <summary>Slides the skin-shop button out to x 0 and hides it; <paramref name="anim"/> is ignored.</summary>
    public void HideSkinButton(bool anim)
    {
        if (SkinButton == null) return;
        RectTransform button = SkinButton;
        SlideX(button, 0f).OnComplete(() => button.SceneObject.SetActive(false));
    }

    /// <summary>Draws attention to the undo button.</summary>
    public void PlayRedoBtnAnim()
    {
        UndoAnim?.ResetTrigger("Click");
        UndoAnim?.SetTrigger("Crash");
    }

    /// <summary>Calms the undo button.</summary>
    public void RestoreRedoBtnAnim()
    {
        UndoAnim?.ResetTrigger("Crash");
        UndoAnim?.SetTrigger("Click");
    }

    /// <summary>Shows the skip button exactly while a skip video is on offer from level 3.</summary>
    public void UpdateSkipButton()
    {
        bool offer = CurrentLevel >= 3 && GAWrapper.ShowAd && Ads.Instance != null && Ads.Instance.IsRewardedVideoReady(AdPlacement.SkipReward);
        if (SkipButton != null && SkipButton.ActiveSelf != offer) SkipButton.SetActive(offer);
    }

    /// <summary>One light pulse, at most one per 0.05 s, while the display is shown.</summary>
    public void OnScoreChanged()
    {
        if (cor != null || !SceneObject.ActiveSelf) return;
        Vibrator.ImpactLight();
        cor = StartRoutine(ScaleCh());
    }

    /// <summary>Does nothing.</summary>
    public void SetScore(int score) { }

    /// <summary>Does nothing.</summary>
    public void SetArriveNum(string text) { }

    /// <summary>The undo button.</summary>
    public void OnClickUndo()
    {
        GamePlay.Instance?.Undo();
        UIManager.Instance?.GameScreen?.RestoreRedoBtnAnim();
    }

    /// <summary>The skin-shop button.</summary>
    public void OnClickSkin()
    {
        GamePlay.Instance?.ShowSkinScene();
        GAWrapper.Instance?.DE_Shop();
    }

    /// <summary>The retry button: replays the level; no interstitial is asked for.</summary>
    public void OnClickReset()
    {
        GamePlay play = GamePlay.Instance!;
        Log.Info("reset game");
        GAWrapper.Instance?.PE_ResetClick(play.CurrentLevel);
        play.ResetCount++;
        play.Restart();
        ResetAnim?.Play("Retry");
    }

    /// <summary>The skip button: offers the next level for a rewarded video.</summary>
    public void OnClickSkip()
    {
        m_lastClickSkipTime = Time.GameTime;
        SkipButton?.SetActive(false);
        int level = CurrentLevel;
        Ads.Instance?.ShowRewardedVideo((isReqSucc, isRewarded, ad) => OnSkipVideoFinished(level, isReqSucc, isRewarded), AdPlacement.SkipReward);
    }

    // Only a watched video skips; otherwise the poll brings the button back once a video is ready again.
    // The cars may win the level while the video plays: the reward then skips nothing, as the win already led on.
    internal void OnSkipVideoFinished(int offeredLevel, bool isReqSucc, bool isRewarded)
    {
        if (!isReqSucc || !isRewarded) return;
        if (GamePlay.Instance is not { } play || play.CurrentLevel != offeredLevel || play.IsLevelWon) return;
        if (Ads.Instance != null) Ads.Instance.LastRewardVideoLevel = offeredLevel;
        GAWrapper.Instance?.PE_SkipClick(offeredLevel);
        Qorn.Game.User.LevelNum += 1;
        play.NextLevel();
    }

    private IEnumerator ScaleCh()
    {
        yield return new WaitForSeconds(0.05f);
        cor = null;
    }

    private static int CurrentLevel => GamePlay.Instance?.CurrentLevel ?? 0;

    private static Tweener<float> SlideX(RectTransform button, float x) =>
        Tween.To(() => button.AnchoredPosition.X, v => button.AnchoredPosition = button.AnchoredPosition with { X = v }, x, 0.2f)
            .SetTarget(button);
}
