using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The popup that offers one car skin for a rewarded video after a won level; declining is possible after 2 s.
/// Whoever opens it calls <see cref="Setup"/> with the skin. It closes once, and closing starts the next level.
/// </summary>
public class SkinReward : UIScreen
{
    /// <summary>"Level {0} Passed!".</summary>
    public Text? LevelText;

    /// <summary>The offered skin's picture.</summary>
    public Image? Icon;

    /// <summary>The decline button, shown after 2 s.</summary>
    public SceneObject? BtnCancel;

    /// <summary>Shown when the video cannot be asked for.</summary>
    public SceneObject? NetworkFail;

    private int m_skinId;

    /// <summary>Unused.</summary>
    public bool NextShowSuccScreen;

    // A video asked for is answered once; a second press meanwhile would ask again.
    private bool m_videoAsked;

    private bool m_closed;

    /// <summary>The picture of skin <paramref name="skinId"/>.</summary>
    public static string PicturePath(int skinId) => string.Format(CultureInfo.InvariantCulture, "Skin/PeopleSkinUI/Skin{0:D2}", skinId);

    /// <summary>Offers skin <paramref name="skinId"/>.</summary>
    public void Setup(int skinId)
    {
        m_skinId = skinId;
        Icon?.SetSprite(PicturePath(skinId));
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (LevelText != null) LevelText.Value = string.Format(CultureInfo.InvariantCulture, "Level {0} Passed!", CurrentLevel);
        BtnCancel?.SetActive(false);
        StartRoutine(ShowCancelBtn());
    }

    /// <summary>Shows the decline button after 2 s.</summary>
    public IEnumerator ShowCancelBtn()
    {
        yield return new WaitForSeconds(2f);
        BtnCancel?.SetActive(true);
    }

    /// <summary>The use button: asks for the video.</summary>
    public void OnClickUse()
    {
        if (m_videoAsked || m_closed) return;
        m_videoAsked = true;
        int level = CurrentLevel;
        GAWrapper.Instance?.PE_SkinRewardClick(true, level);
        RewardOffer.ShowVideoAtLevel(AdPlacement.SkinReward, level, () => !m_closed && IsAlive,
            rewarded: () => StartRoutine(DoUseDelay()), unrewarded: () => StartRoutine(DoUseFailDelay()), notShown: OnVideoNotShown);
    }

    /// <summary>The decline button.</summary>
    public void OnClickCancel()
    {
        if (m_closed) return;
        Qorn.Game.User.SkinRewardToPlayed.Value = -1;
        GAWrapper.Instance?.PE_SkinRewardClick(false, CurrentLevel);
        Close();
    }

    /// <summary>Grants the skin after a short real-time pause, so that it also runs while the game is paused.</summary>
    public IEnumerator DoUseDelay()
    {
        yield return new WaitForRealSeconds(0.2f);
        Qorn.Game.User.SkinRewardToPlayed.Value = -1;
        SkinManager skins = Qorn.Game.SkinManager;
        skins.UnlockSkin(m_skinId);
        skins.CurrentSkinId.Value = m_skinId;
        User user = Qorn.Game.User;
        user.LastSkinRewardLevel.Value = user.LevelNum;
        GAWrapper.Instance?.RE_VideoSkin();
        GAWrapper.Instance?.PE_SKinRewardGet(CurrentLevel);
        Close();
    }

    /// <summary>Closes without the skin after a short real-time pause.</summary>
    public IEnumerator DoUseFailDelay()
    {
        yield return new WaitForRealSeconds(0.1f);
        Qorn.Game.User.SkinRewardToPlayed.Value = -1;
        Close();
    }

    /// <summary>Closes the popup and starts the next level, once.</summary>
    public void Close()
    {
        if (m_closed) return;
        m_closed = true;
        SceneObject.Destroy();
        GamePlay.Instance?.NextLevel();
    }

    // The player may try again.
    private void OnVideoNotShown()
    {
        m_videoAsked = false;
        NetworkFail?.SetActive(true);
    }

    private static int CurrentLevel => GamePlay.Instance?.CurrentLevel ?? 0;
}
