using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>
/// The popup after a won level: the level passed, the score, and the parking gauge that counts this level's points
/// up. A full gauge empties the stored points and opens the parking reward instead of the next-level button.
/// </summary>
public class SuccScreen : UISingletonScreen<SuccScreen>, IPointerClickHandler
{
    /// <summary>"Level {0} Passed!".</summary>
    public Text? LevelText;

    /// <summary>The level's score.</summary>
    public Text? ScoreText;

    /// <summary>"Best Record: {0}".</summary>
    public Text? BestScoreText;

    /// <summary>New-record badge.</summary>
    public SceneObject? NewRecord;

    private bool m_isPlayingCoinAnim;

    /// <summary>The gauge group.</summary>
    public SceneObject? Parking;

    /// <summary>The gauge number, 0 to 100.</summary>
    public Text? PrkingRewardProgress;

    /// <summary>The gauge bar: fill = points / 100.</summary>
    public Image? PrkingRewardProgressBar;

    /// <summary>The next-level button.</summary>
    public SceneObject? BtnNextLevel;

    /// <summary>The light shown when the gauge is full.</summary>
    public Animator? LightAnim;

    /// <summary>Touch blocker; hidden on opening.</summary>
    public SceneObject? TouchMask;

    private int m_currPoint;

    private int m_tarPoint;

    /// <summary>Seconds of the count-up and of the bar fill.</summary>
    public float FillTime = 0.5f;

    // The popup leads on once: a second Next, pressed before the first one's interstitial has answered, does nothing.
    private bool m_nextPressed;

    // Opens as it is created, so the frame it first shows in already names the won level.
    /// <inheritdoc/>
    protected override void OnCreated()
    {
        base.OnCreated();
        GamePlay play = GamePlay.Instance!;
        if (LevelText != null) LevelText.Value = string.Format(CultureInfo.InvariantCulture, "Level {0} Passed!", play.CurrentLevel);
        m_isPlayingCoinAnim = false;
        RefreshScore();
        LightAnim?.SceneObject.SetActive(false);
        TouchMask?.SetActive(false);

        int p = play.GetLevelPoint();
        if (p < 1 || Qorn.Game.SkinManager.CurrentParking.Value >= 4)
        {
            Parking?.SetActive(false);
            return;
        }
        User user = Qorn.Game.User;
        m_currPoint = user.Points.Value;
        if (PrkingRewardProgressBar != null) PrkingRewardProgressBar.FillAmount = m_currPoint / 100f;
        int sum = m_currPoint + p;
        m_tarPoint = Math.Min(sum, 100);
        bool full = sum >= 100;
        BtnNextLevel?.SetActive(!full);
        user.Points.Value = full ? 0 : m_tarPoint;

        StartRoutine(PointValueCo());
        if (PrkingRewardProgressBar != null)
        {
            Image bar = PrkingRewardProgressBar;
            Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, m_tarPoint / 100f, FillTime).SetTarget(bar);
        }
    }

    /// <summary>Swallows clicks on the popup so that nothing beneath sees them.</summary>
    public void OnPointerClick(PointerEventData eventData) { }

    /// <summary>Shows the score, and either the best score or the new-record badge.</summary>
    public void RefreshScore()
    {
        GamePlay play = GamePlay.Instance!;
        if (ScoreText != null) ScoreText.Value = play.Score.ToString(CultureInfo.InvariantCulture);
        BestScoreText?.SceneObject.SetActive(!play.IsNewRecord);
        NewRecord?.SetActive(play.IsNewRecord);
        if (!play.IsNewRecord && BestScoreText != null)
            BestScoreText.Value = string.Format(CultureInfo.InvariantCulture, "Best Record: {0}", Qorn.Game.User.BestScore.Value);
    }

    /// <summary>Counts the gauge number up to the target over <see cref="FillTime"/>; a full gauge opens the parking reward.</summary>
    public IEnumerator PointValueCo()
    {
        float end = Time.GameTime + FillTime;
        float rate = (m_tarPoint - m_currPoint) / FillTime;
        float value = m_currPoint;
        float lastTick = -100f;
        while (Time.GameTime <= end)
        {
            // The first step adds a frame before any time has passed; the cap keeps the number from passing the target.
            value = Math.Min(value + rate * Time.DeltaTime, m_tarPoint);
            int shown = (int)MathF.Floor(value);
            if (shown > m_currPoint)
            {
                m_currPoint = shown;
                ShowPoints(m_currPoint);
                if (Time.GameTime - lastTick > 0.1f)
                {
                    AudioManager.Instance?.PlaySound("point_gauge", 1f);
                    lastTick = Time.GameTime;
                }
            }
            yield return null;
        }
        ShowPoints(m_tarPoint);
        if (m_tarPoint != 100) yield break;

        AudioManager.Instance?.PlaySound("point_gauge_complete", 1f);
        LightAnim?.SceneObject.SetActive(true);
        yield return new WaitForSeconds(0.333f);
        GamePlay.Instance?.ShowParkingScene();
    }

    /// <summary>The next-level button: an interstitial first when the pacing allows one.</summary>
    public void ClickNextLevel()
    {
        if (m_nextPressed) return;
        m_nextPressed = true;
        int level = GamePlay.Instance!.CurrentLevel;
        Ads? ads = Ads.Instance;
        if (ads == null || !ads.CanPlayInterstitial(level))
        {
            NextLevel();
            return;
        }
        Log.Info("Play ads");
        ads.ShowInterstitial((isReqSucc, isRewarded, ad) => OnInterstitialFinished(level, isReqSucc));
    }

    // A failed interstitial still leads on, without the pacing record or the event.
    internal void OnInterstitialFinished(int level, bool isReqSucc)
    {
        if (isReqSucc)
        {
            Ads.Instance?.PlayedInterstitialAds(level);
            GAWrapper.Instance?.PE_SuccessPageInterstitialOnClickNext(level);
        }
        NextLevel();
    }

    /// <summary>Goes to the next level unless the coin animation plays.</summary>
    public void NextLevel()
    {
        if (!m_isPlayingCoinAnim) GamePlay.Instance?.NextLevel();
    }

    private void ShowPoints(int points)
    {
        if (PrkingRewardProgress != null) PrkingRewardProgress.Value = points.ToString(CultureInfo.InvariantCulture);
    }
}
