using Engine.Core;
using Engine.Motion;
using Engine.UI;

/// <summary>The title screen: a press anywhere starts play; it carries the settings drawer.</summary>
public class MainScreen : Behaviour, IPointerDownHandler
{
    /// <summary>Unused.</summary>
    public SceneObject? Guide;

    /// <summary>The settings drawer, states "Open" and "Close".</summary>
    public Animator? SettingAnimator;

    /// <summary>Relays the end event of the drawer's clips.</summary>
    public AnimationEvent? SettingAnimEvent;

    /// <summary>Cleared when play is shown.</summary>
    public bool NeedClickToStart = true;

    private bool m_settingClose = true;

    private bool m_settingAniming;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (SettingAnimEvent != null) SettingAnimEvent.onAnimFinished += OnSettingAnimFinished;
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => CloseSetting();

    /// <inheritdoc/>
    protected override void OnDisabled() => CloseSetting();

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (SettingAnimEvent != null) SettingAnimEvent.onAnimFinished -= OnSettingAnimFinished;
    }

    /// <summary>A press anywhere on the title screen starts play.</summary>
    public void OnPointerDown(PointerEventData eventData) => GamePlay.Instance?.Play();

    /// <summary>The settings button: opens or closes the drawer; ignored while it moves.</summary>
    public void ClickSetting() => SettingDrawer.Toggle(SettingAnimator, ref m_settingClose, ref m_settingAniming);

    /// <summary>Puts the drawer closed and idle at once.</summary>
    public void CloseSetting() => SettingDrawer.Close(SettingAnimator, out m_settingClose, out m_settingAniming);

    /// <summary>End of a drawer clip: the drawer takes presses again.</summary>
    public void OnSettingAnimFinished() => m_settingAniming = false;
}
