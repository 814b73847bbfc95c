using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>
/// The coin-reward screen after a double-reward level: five coins per coin collected (at least five) for a rewarded
/// video, flown to the counter; declining is possible after 2 s. Every way out closes the scene once.
/// </summary>
public class CoinReward : Behaviour
{
    /// <summary>Parent of the coin counter.</summary>
    public Transform? TopCanvas;

    /// <summary>Watch the video; interactable only while one is ready.</summary>
    public Button? BtnGet;

    /// <summary>Glow on the get button while a video is ready.</summary>
    public SceneObject? BtnShine;

    /// <summary>Waiting sign while no video is ready.</summary>
    public SceneObject? Loading;

    /// <summary>The decline button, shown after 2 s.</summary>
    public SceneObject? BtnNoThank;

    /// <summary>The offer, "+" and the coins.</summary>
    public Text? Num;

    private float m_lastCheckVideoTime;

    private int m_num;

    /// <summary>The coin fly; showing its object starts the clip.</summary>
    public Animator? FlyCoins;

    /// <summary>The big coin, with the state "Get".</summary>
    public Animator? BigCoin;

    /// <summary>Blocks touches while the coins fly.</summary>
    public SceneObject? TouchMask;

    /// <summary>Relays the end event of the fly clip.</summary>
    public AnimationEvent? FlyCoinEvent;

    private SceneObject? m_coinui;

    // A video asked for is answered once; a second press meanwhile would ask again.
    private bool m_videoAsked;

    // The scene is closed once, however many answers and presses come after.
    private bool m_closed;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        int n = GamePlay.Instance?.Level?.GetEatCoins() ?? 0;
        m_num = n > 1 ? n : 1;
        if (Num != null) Num.Value = "+" + (5 * m_num).ToString(CultureInfo.InvariantCulture);
        BtnNoThank?.SetActive(false);
        TouchMask?.SetActive(false);
        FlyCoins?.SceneObject.SetActive(false);
        if (FlyCoinEvent != null) FlyCoinEvent.onAnimFinished += CoinFlyEnd;
        Invoke(nameof(ShowNoThank), 2f);
        UpdateVideoButton();
        if (UIManager.Instance?.CoinUi is { } counter && TopCanvas != null) m_coinui = counter.Instantiate(TopCanvas);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // Once the video is asked for, its readiness no longer matters: the reloading ad would show a waiting sign.
        if (m_videoAsked || Time.GameTime - m_lastCheckVideoTime <= 0.5f) return;
        UpdateVideoButton();
        m_lastCheckVideoTime = Time.GameTime;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (FlyCoinEvent != null) FlyCoinEvent.onAnimFinished -= CoinFlyEnd;
    }

    /// <summary>Shows the decline button.</summary>
    public void ShowNoThank() => BtnNoThank?.SetActive(true);

    /// <summary>Shows whether a video is ready.</summary>
    public void UpdateVideoButton() => RewardOffer.ShowReadiness(RewardOffer.IsVideoReady(AdPlacement.CoinReward), BtnGet, BtnShine, Loading);

    /// <summary>The get button: asks for the video.</summary>
    public void OnClickGet()
    {
        if (m_videoAsked || m_closed) return;
        m_videoAsked = true;
        RewardOffer.ShowTaken(BtnGet, BtnShine, Loading);
        GAWrapper.Instance?.PE_GoldClick(CurrentLevel, true);
        RewardOffer.ShowVideo(AdPlacement.CoinReward, OnVideoFinished);
    }

    /// <summary>The decline button: an interstitial first when the pacing allows one, then the next level.</summary>
    public void OnClickNoThank()
    {
        if (m_closed) return;
        int level = CurrentLevel;
        GAWrapper.Instance?.PE_GoldClick(level, false);
        Ads? ads = Ads.Instance;
        if (!Live(ads) || !ads!.CanPlayInterstitial(level))
        {
            NextLevel();
            return;
        }
        Log.Info("Play ads");
        ads.ShowInterstitial((isReqSucc, isRewarded, ad) => OnInterstitialFinished(level, isReqSucc));
    }

    /// <summary>Adds the coins in the middle of the fly, after the big coin has burst.</summary>
    public IEnumerator FlyCoinsCo()
    {
        yield return new WaitForSeconds(0.2f);
        Num?.SceneObject.SetActive(false);
        BigCoin?.Play("Get");
        yield return new WaitForSeconds(0.5f);
        FlyCoins?.SceneObject.SetActive(true);
        yield return new WaitForSeconds(0.9f);
        Qorn.Game.User.Coins.Value += 5 * m_num;
        AudioManager.Instance?.PlaySound("coin_reward_open", 1f);
    }

    /// <summary>The fly clip's end: the counter goes and the scene closes.</summary>
    public void CoinFlyEnd()
    {
        TouchMask?.SetActive(false);
        if (SceneObject.Live(m_coinui)) m_coinui!.Destroy();
        NextLevel();
    }

    /// <summary>Closes the scene and goes on to the next level, once.</summary>
    public void NextLevel()
    {
        if (m_closed) return;
        m_closed = true;
        GamePlay.Instance?.CloseCoinRewardScene();
    }

    // No reward closes at once; a reward flies the coins. An answer after the close changes nothing.
    internal void OnVideoFinished(bool isReqSucc, bool isRewarded, Advertiser ad)
    {
        if (m_closed || !IsAlive) return;
        if (!isReqSucc || !isRewarded)
        {
            NextLevel();
            return;
        }
        TouchMask?.SetActive(true);
        // The coins are on their way: nothing is left to decline.
        CancelInvoke(nameof(ShowNoThank));
        BtnNoThank?.SetActive(false);
        StartRoutine(FlyCoinsCo());
    }

    private void OnInterstitialFinished(int level, bool isReqSucc)
    {
        if (m_closed || !IsAlive) return;
        if (isReqSucc)
        {
            Ads.Instance?.PlayedInterstitialAds(level);
            GAWrapper.Instance?.PE_SuccessPageInterstitialOnClickNext(level);
        }
        NextLevel();
    }

    private static int CurrentLevel => GamePlay.Instance?.CurrentLevel ?? 0;
}
