using Engine.Audio;
using Qorn;

/// <summary>The sound switch: mutes and unmutes the whole game through the listener volume.</summary>
public class SoundButton : SettingButton
{
    /// <summary>Flips the sound setting when the listener volume is exactly 0 or 1, then shows the stored setting.</summary>
    public void ToggleSound()
    {
        float volume = AudioListener.Volume;
        if (volume == 0f)
        {
            AudioListener.Volume = 1f;
            Game.User.SoundEnable.Value = true;
        }
        else if (volume == 1f)
        {
            AudioListener.Volume = 0f;
            Game.User.SoundEnable.Value = false;
        }
        // Any other volume, set elsewhere, is only brought back in line with the stored setting below.
        UpdateSoundButton();
    }

    /// <summary>Sets the listener volume to 1 or 0 from the stored setting and shows the matching sprite.</summary>
    public void UpdateSoundButton()
    {
        bool on = Game.User.SoundEnable.Value;
        AudioListener.Volume = on ? 1f : 0f;
        ShowSprite(on);
    }

    /// <inheritdoc/>
    protected override void Refresh() => UpdateSoundButton();

    /// <inheritdoc/>
    protected override void Toggle() => ToggleSound();
}
