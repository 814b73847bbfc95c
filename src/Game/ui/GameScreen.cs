// Filled in by the user-interface subsystem; the level controller calls through these members.
using Engine.Core;
using Engine.Motion;

/// <summary>The in-game display: level number, progress bar and the buttons of play.</summary>
public class GameScreen : Behaviour
{
    /// <summary>Tutorial finger hint.</summary>
    public SceneObject? FingerGuide;

    /// <summary>Tutorial text hint.</summary>
    public SceneObject? TextGuide;

    /// <summary>The undo button's animation.</summary>
    public Animator? UndoAnim;

    /// <summary>Shows the level's progress.</summary>
    public void SetProgresss(float p) { }

    /// <summary>Prepares the display for a level being entered.</summary>
    public void OnGameStart() { }

    /// <summary>Shows or hides the skip offer.</summary>
    public void UpdateSkipButton() { }

    /// <summary>Slides the skin-shop button in.</summary>
    public void ShowSkinButton() { }

    /// <summary>Hides the skip and undo buttons when a level ends.</summary>
    public void OnGameFinished() { }

    /// <summary>Slides the skin-shop button out.</summary>
    public void HideSkinButton(bool anim) { }

    /// <summary>Draws attention to the undo button.</summary>
    public void PlayRedoBtnAnim() { }

    /// <summary>Calms the undo button.</summary>
    public void RestoreRedoBtnAnim() { }
}
