using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>
/// The parking reward of a full gauge: the next bay style for a rewarded video. Every way out closes the scene once
/// and starts the next level; a style that was won is stored before the closing pause.
/// </summary>
public class ParkingScreen : Behaviour
{
    /// <summary>Watch the video; interactable only while one is ready.</summary>
    public Button? BtnGet;

    /// <summary>Glow on the get button while a video is ready.</summary>
    public SceneObject? BtnShine;

    /// <summary>Waiting sign while no video is ready.</summary>
    public SceneObject? Loading;

    /// <summary>The decline button, shown after 2 s.</summary>
    public SceneObject? BtnNoThank;

    /// <summary>Plays "Get" when the style is won.</summary>
    public Animator? ParkingAnim;

    /// <summary>The preview of the offered style (an image on the screen's canvas).</summary>
    public Image? ParkingSpriteRenderer;

    private float m_lastCheckVideoTime;

    private int m_parking;

    // A video asked for is answered once; a second press meanwhile would ask again.
    private bool m_videoAsked;

    // The scene is closed once, however many answers and presses come after.
    private bool m_closed;

    /// <summary>The sprite that previews <paramref name="style"/>.</summary>
    public static string PreviewPath(int style) => string.Format(CultureInfo.InvariantCulture, "Parking/img_parking_{0}_0", style);

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        m_parking = Math.Min(Qorn.Game.SkinManager.CurrentParking.Value + 1, 4);
        ParkingSpriteRenderer?.SetSprite(PreviewPath(m_parking));
        BtnNoThank?.SetActive(false);
        Invoke(nameof(ShowNoThank), 2f);
        UpdateVideoButton();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // Once the video is asked for, its readiness no longer matters: the reloading ad would show a waiting sign.
        if (m_videoAsked || Time.GameTime - m_lastCheckVideoTime <= 0.5f) return;
        UpdateVideoButton();
        m_lastCheckVideoTime = Time.GameTime;
    }

    /// <summary>Shows whether a video is ready.</summary>
    public void UpdateVideoButton() => RewardOffer.ShowReadiness(RewardOffer.IsVideoReady(AdPlacement.Parking), BtnGet, BtnShine, Loading);

    /// <summary>Shows the decline button.</summary>
    public void ShowNoThank() => BtnNoThank?.SetActive(true);

    /// <summary>The get button: asks for the video.</summary>
    public void OnClickGet()
    {
        if (m_videoAsked || m_closed) return;
        m_videoAsked = true;
        RewardOffer.ShowTaken(BtnGet, BtnShine, Loading);
        GAWrapper.Instance?.PE_ParkClick(GamePlay.Instance?.CurrentLevel ?? 0);
        RewardOffer.ShowVideo(AdPlacement.Parking, OnVideoFinished);
    }

    /// <summary>The decline button.</summary>
    public void OnClickNoThank() => Close();

    /// <summary>Closes the scene after the won style has been shown.</summary>
    public IEnumerator CloseCo()
    {
        yield return new WaitForSeconds(1.25f);
        Close();
    }

    // A reward stores the style at once and closes after a pause; anything else closes now. An answer after the close
    // changes nothing.
    internal void OnVideoFinished(bool isReqSucc, bool isRewarded, Advertiser ad)
    {
        if (m_closed || !IsAlive) return;
        if (!isReqSucc || !isRewarded)
        {
            Close();
            return;
        }
        Qorn.Game.SkinManager.CurrentParking.Value = m_parking;
        AudioManager.Instance?.PlaySound("parking_get", 1f);
        ParkingAnim?.Play("Get");
        // The get button went with the press; the decline goes now.
        CancelInvoke(nameof(ShowNoThank));
        BtnNoThank?.SetActive(false);
        StartRoutine(CloseCo());
    }

    private void Close()
    {
        if (m_closed) return;
        m_closed = true;
        GamePlay.Instance?.CloseParkingScene();
    }
}
