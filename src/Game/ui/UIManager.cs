using Engine.Content;
using Engine.Core;
using Engine.UI;

/// <summary>
/// Switches the main scene between the title, play and result layouts, and opens the popups from their templates
/// under the popup layer.
/// </summary>
public class UIManager : Behaviour
{
    /// <summary>The live manager of the main scene; a destroyed one no longer counts.</summary>
    public static UIManager? Instance;

    /// <summary>The coin counter the coin-reward screen puts over its own canvas.</summary>
    public Template? CoinUi;

    /// <summary>Top layer of the screen canvas.</summary>
    public RectTransform? Top;

    /// <summary>The popup layer: every popup is its child, and clearing the popups destroys all its children.</summary>
    public RectTransform? Popup;

    /// <summary>Unused.</summary>
    public RectTransform? ScoreTipRoot;

    /// <summary>The title screen.</summary>
    public MainScreen? MainScreen;

    /// <summary>The in-game display.</summary>
    public GameScreen? GameScreen;

    /// <summary>The full-screen touch catcher that feeds routes to the level controller.</summary>
    public TouchPad? TouchPad;

    /// <summary>Tutorial overlay.</summary>
    public Template? GuideScreenPrefab;

    /// <summary>Success popup.</summary>
    public Template? SuccScreenPrefab;

    /// <summary>Failure popup.</summary>
    public Template? FailScreenPrefab;

    /// <summary>Unused.</summary>
    public Template? ReviveScreenPrefab;

    /// <summary>Pause popup.</summary>
    public Template? PausedScreenPrefab;

    /// <summary>Skin-reward popup.</summary>
    public Template? SkinRewardPrefab;

    /// <summary>Coin-reward screen.</summary>
    public Template? CoinRewardPrefab;

    /// <summary>Unused.</summary>
    public Template? ScoreTipPrefab;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (Live(Instance))
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
    }

    /// <summary>Play layout: display and pad on, title off, popups closed.</summary>
    public void ShowGameUI()
    {
        SetActive(GameScreen, true);
        SetActive(MainScreen, false);
        SetActive(TouchPad, true);
        ClearPopups();
        if (MainScreen != null) MainScreen.NeedClickToStart = false;
    }

    /// <summary>Shows level <paramref name="levelNum"/> and its progress on the display; the score is not shown.</summary>
    public void ResetGameScreen(int levelNum, float progress, int score)
    {
        GameScreen?.SetLevel(levelNum);
        GameScreen?.SetProgresss(progress);
    }

    /// <summary>Result layout: title and pad off, popups closed; the display stays as it is.</summary>
    public void ShowResultUI()
    {
        SetActive(MainScreen, false);
        SetActive(TouchPad, false);
        ClearPopups();
    }

    /// <summary>Opens the success popup unless one is open.</summary>
    public void ShowSuccScreen()
    {
        if (!Live(SuccScreen.Instance)) Open<SuccScreen>(SuccScreenPrefab);
    }

    /// <summary>Hides the display, then opens the failure popup unless one is open.</summary>
    public void ShowFailUI()
    {
        SetActive(GameScreen, false);
        if (!Live(FailScreen.Instance)) Open<FailScreen>(FailScreenPrefab);
    }

    /// <summary>Opens the pause popup unless one is open.</summary>
    public void ShowPausedScreen()
    {
        if (!Live(PausedScreen.Instance)) Open<PausedScreen>(PausedScreenPrefab);
    }

    /// <summary>Title layout: display off, title and pad on, popups closed.</summary>
    public void ShowHallUI()
    {
        SetActive(GameScreen, false);
        SetActive(MainScreen, true);
        SetActive(TouchPad, true);
        ClearPopups();
    }

    /// <summary>Opens a tutorial overlay, whether or not one is open.</summary>
    public void ShowGuideScreen() => Open<GuideScreen>(GuideScreenPrefab);

    /// <summary>Opens a skin-reward popup, whether or not one is open; the caller sets it up.</summary>
    public SkinReward ShowSkinReward() => Open<SkinReward>(SkinRewardPrefab);

    /// <summary>Opens a coin-reward screen, whether or not one is open.</summary>
    public void ShowCoinReward() => Open<CoinReward>(CoinRewardPrefab);

    /// <summary>Shows <paramref name="p"/> on the display's progress bar.</summary>
    public void SetProgresss(float p) => GameScreen?.Progress?.SetProgresss(p);

    /// <summary>Does nothing: no layout shows the score during play.</summary>
    public void SetScore(int score) { }

    /// <summary>Does nothing.</summary>
    public void ShowReviveUI() { }

    private T Open<T>(Template? template) where T : Component
    {
        if (template == null) throw new InvalidOperationException($"UIManager on '{Name}' has no template for {typeof(T).Name}.");
        if (Popup == null) throw new InvalidOperationException($"UIManager on '{Name}' has no popup layer.");
        SceneObject popup = template.Instantiate(Popup.Transform);
        return popup.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{template}' has no {typeof(T).Name} on its root.");
    }

    private void ClearPopups() => Popup?.Transform.DestroyChildren();

    private static void SetActive(Component? screen, bool active) => screen?.SceneObject.SetActive(active);
}
