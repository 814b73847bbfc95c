using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.UI;

/// <summary>One cell of the skin shop: the skin's icon or the locked picture, the selection and roulette frames.</summary>
public class CarSkinItemUI : Behaviour
{
    /// <summary>The skin's icon, or the locked picture.</summary>
    public Image? Icon;

    /// <summary>Shown while the skin is not owned.</summary>
    public Sprite? UnlockSprite;

    /// <summary>Frame of the current skin.</summary>
    public SceneObject? BgSelect;

    /// <summary>Frame of the roulette highlight.</summary>
    public SceneObject? BgRandoming;

    /// <summary>The catalogue entry shown, shared with the catalogue.</summary>
    public CarSkinInfo? Data;

    /// <summary>What a touch on the cell does.</summary>
    public Action<CarSkinItemUI>? onClick;

    /// <summary>The unlock effect, on its own object.</summary>
    public Animator? Anim;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => Anim?.SceneObject.SetActive(false);

    /// <summary>Shows <paramref name="data"/>: its icon, and the selection frame when it is the current skin.</summary>
    public void Setup(CarSkinInfo data)
    {
        Data = data;
        RefreshIcon();
        BgSelect?.SetActive(data.SkinId == Qorn.Game.SkinManager.CurrentSkinId.Value);
        BgRandoming?.SetActive(false);
    }

    /// <summary>The icon when the skin is owned, else the locked picture.</summary>
    public void RefreshIcon()
    {
        if (Icon == null || Data == null) return;
        Icon.Sprite = Data.IsUnlock ? Data.GetIconprite() : UnlockSprite;
    }

    /// <summary>Shows or hides the selection frame.</summary>
    public void SetSelect(bool sel) => BgSelect?.SetActive(sel);

    /// <summary>Shows or hides the roulette highlight.</summary>
    public void SetRandoming(bool b) => BgRandoming?.SetActive(b);

    /// <summary>Plays the unlock effect from its start.</summary>
    public void PlayunlockAnim()
    {
        if (Anim == null) return;
        Anim.SceneObject.SetActive(true);
        Anim.Play("Play", 0, 0f);
    }

    /// <summary>The cell's button.</summary>
    public void OnClick() => onClick?.Invoke(this);
}
