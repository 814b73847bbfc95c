using System.Globalization;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A parking bay of one colour, with a marking that follows the parking style and a filled and a frame look.</summary>
public class Goal : Behaviour
{
    /// <summary>The bay marking.</summary>
    public SpriteRenderer? _mark;

    /// <summary>Unused default markings.</summary>
    public Sprite[] _defaultMarks = [];

    /// <summary>The bay's colour.</summary>
    public GameColor _color;

    /// <summary>The collider found by the bay search while dragging.</summary>
    public Collider? _collider;

    /// <summary>Unused.</summary>
    public SceneObject? _arrivedRoot;

    /// <summary>Arrival effect templates indexed by <see cref="GameColor"/>.</summary>
    public Engine.Content.Template[] _arrivedEffectPrefabs = [];

    /// <summary>The filled look.</summary>
    public Renderer? _fill;

    /// <summary>The frame look, shown while the bay is not filled.</summary>
    public SceneObject? Kuang;

    /// <summary>Shows the filled look.</summary>
    public void ShowFill()
    {
        _fill?.SceneObject.SetActive(true);
        Kuang?.SetActive(false);
    }

    /// <summary>Shows the frame look.</summary>
    public void HideFill()
    {
        _fill?.SceneObject.SetActive(false);
        Kuang?.SetActive(true);
    }

    /// <summary>Shows the marking of parking style <paramref name="style"/>; a style without a sprite leaves the marking empty.</summary>
    public void SetSkin(int style)
    {
        if (_mark == null) return;
        _mark.Sprite = Sprite.Load(string.Format(CultureInfo.InvariantCulture, "Parking/img_parking_{0}_{1}", style, (int)_color));
    }
}
