using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>A button that switches one player setting and shows its on or off sprite.</summary>
public abstract class SettingButton : Behaviour
{
    /// <summary>The button's image.</summary>
    public Image? img;

    /// <summary>Shown while the setting is on.</summary>
    public Sprite? onSprite;

    /// <summary>Shown while the setting is off.</summary>
    public Sprite? offSprite;

    /// <summary>Brings the button (and whatever the setting drives) in line with the stored setting.</summary>
    protected abstract void Refresh();

    /// <summary>Switches the setting.</summary>
    protected abstract void Toggle();

    /// <summary>Shows the sprite for <paramref name="on"/>.</summary>
    protected void ShowSprite(bool on)
    {
        if (img != null) img.Sprite = on ? onSprite : offSprite;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        Refresh();
        Button button = GetComponent<Button>() ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a Button beside it.");
        button.AddListener(Toggle);
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => Refresh();
}
