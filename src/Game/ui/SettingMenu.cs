using Engine.Core;
using Engine.Motion;

/// <summary>A settings drawer on its own animator; its clips call <see cref="OnSettingAnimFinished"/> at their end.</summary>
public class SettingMenu : Behaviour
{
    /// <summary>The drawer, states "Open" and "Close".</summary>
    public Animator? Anim;

    private bool m_settingClose = true;

    private bool m_settingAniming;

    /// <inheritdoc/>
    protected override void OnEnabled() => CloseSetting();

    /// <inheritdoc/>
    protected override void OnDisabled() => CloseSetting();

    /// <summary>The settings button: opens or closes the drawer; ignored while it moves.</summary>
    public void ClickSetting() => SettingDrawer.Toggle(Anim, ref m_settingClose, ref m_settingAniming);

    /// <summary>Puts the drawer closed and idle at once.</summary>
    public void CloseSetting() => SettingDrawer.Close(Anim, out m_settingClose, out m_settingAniming);

    /// <summary>End of a drawer clip: the drawer takes presses again.</summary>
    public void OnSettingAnimFinished() => m_settingAniming = false;
}
