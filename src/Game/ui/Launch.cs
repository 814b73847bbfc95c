using System.Collections;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Platform;
using Platform.Android;

/// <summary>
/// The start-up object of the boot scene: waits a moment, loads "Main" in its place, tells the Android side's
/// app-open-ad manager that the game has loaded, and destroys itself.
/// </summary>
public class Launch : Behaviour
{
    /// <summary>The live start-up object.</summary>
    public static Launch? Instance;

    private bool m_isShowingOpenAds;

    private bool m_showOpenAdsFinished;

    // The Android side's manager while one exists; its messages come from the SDK worker thread.
    private AppOpenManager? m_appOpenManager;

    /// <summary>True while the Android side reports its app-open ad on screen.</summary>
    public bool IsShowingOpenAds => m_isShowingOpenAds;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (!FirstInstance.Claim(this, ref Instance)) return;
        // The stored sound switch holds from the first frame: a fresh profile starts silent.
        AudioListener.Volume = Qorn.Game.User.SoundEnable.Value ? 1f : 0f;
        m_appOpenManager = Android()?.AppOpenManager;
        if (m_appOpenManager == null) return;
        m_appOpenManager.OpenAdShown += DeliverShown;
        m_appOpenManager.OpenAdClosed += DeliverClosed;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => StartRoutine(StartUp());

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (m_appOpenManager != null)
        {
            m_appOpenManager.OpenAdShown -= DeliverShown;
            m_appOpenManager.OpenAdClosed -= DeliverClosed;
        }
        if (Instance == this) Instance = null;
    }

    private IEnumerator StartUp()
    {
        float start = Time.GameTime;
        yield return new WaitForSeconds(0.5f);
        yield return null;
        yield return null;
        Scenes.Load("Main");
        yield return null;
        yield return null;
        // Meant to wait briefly for an app-open ad; the start was read before the wait above, so it never waits.
        while (Time.GameTime - start < 0.2f && !m_showOpenAdsFinished) yield return null;
        OnGameLoaded();
        Close();
    }

    /// <summary>Tells the Android side's app-open-ad manager that the game has loaded; off Android it does nothing.</summary>
    public void OnGameLoaded()
    {
        // The desktop carries the Android stand-ins too, but it is no Android phone: no app-open ad follows there.
        if (AdsPlatform.Current != AdsPlatform.Kind.Android) return;
        AndroidBridge? android = Android();
        if (android == null) return;
        try
        {
            Log.Info("[Launch] OnGameLoaded");
            android.AppOpenManager.OnGameLoaded();
        }
        catch (Exception e)
        {
            Log.Error($"[Launch] OnGameLoaded failed: {e.Message}");
        }
    }

    /// <summary>Message from the Android side: its app-open ad is shown.</summary>
    public void OnOpenAdsShow(string eventStatus)
    {
        Log.Info("[Launch] OnOpenAdsShow");
        m_isShowingOpenAds = true;
    }

    /// <summary>Message from the Android side: its app-open ad has closed.</summary>
    public void OnOpenAdsClosed(string eventStatus)
    {
        Log.Info("[Launch] OnOpenAdsClosed");
        m_isShowingOpenAds = false;
        m_showOpenAdsFinished = true;
    }

    /// <summary>Clears <see cref="Instance"/> and destroys the start-up object.</summary>
    public void Close()
    {
        Instance = null;
        SceneObject.Destroy();
    }

    // The Android side is there when the platform stand-ins are installed, as they are in the game.
    private AndroidBridge? Android() => PlatformServices.TryOf(SceneObject.Runtime)?.Android;

    private void DeliverShown(string status) => SceneObject.Runtime.MainThread.Post(() => OnOpenAdsShow(status));

    private void DeliverClosed(string status) => SceneObject.Runtime.MainThread.Post(() => OnOpenAdsClosed(status));
}
