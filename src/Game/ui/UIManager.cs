// Filled in by the user-interface subsystem; the level controller calls through these members.
using Engine.Core;

/// <summary>Switches the screens and popups of the main scene.</summary>
public class UIManager : Behaviour
{
    /// <summary>The live manager of the main scene, or null.</summary>
    public static UIManager? Instance;

    /// <summary>The in-game display.</summary>
    public GameScreen? GameScreen;

    /// <summary>The full-screen touch catcher that feeds routes to the level controller.</summary>
    public TouchPad? TouchPad;

    /// <summary>Shows the in-game layout.</summary>
    public void ShowGameUI() { }

    /// <summary>Shows a level's number, progress and score.</summary>
    public void ResetGameScreen(int levelNum, float progress, int score) { }

    /// <summary>Shows the score.</summary>
    public void SetScore(int score) { }

    /// <summary>Result layout: title and touch pad off, popups closed.</summary>
    public void ShowResultUI() { }

    /// <summary>Opens the success popup unless one is open.</summary>
    public void ShowSuccScreen() { }

    /// <summary>Hides the in-game display and opens the failure popup unless one is open.</summary>
    public void ShowFailUI() { }
}
