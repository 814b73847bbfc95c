using Qorn;

/// <summary>The vibration switch.</summary>
public class VibratorButton : SettingButton
{
    /// <summary>Stores the opposite of the vibration setting and shows it.</summary>
    public void ToggleVibrator()
    {
        Game.User.VibratorEnable.Value = !Game.User.VibratorEnable.Value;
        UpdateVibratorButton();
    }

    /// <summary>Shows the sprite of the stored vibration setting.</summary>
    public void UpdateVibratorButton() => ShowSprite(Game.User.VibratorEnable.Value);

    /// <inheritdoc/>
    protected override void Refresh() => UpdateVibratorButton();

    /// <inheritdoc/>
    protected override void Toggle() => ToggleVibrator();
}
