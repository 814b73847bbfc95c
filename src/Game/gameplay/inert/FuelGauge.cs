using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>A fuel gauge widget. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class FuelGauge : Behaviour
{
    /// <summary>The gauge.</summary>
    public RectTransform? _root;

    /// <summary>The pole.</summary>
    public SceneObject? _poleRoot;

    /// <summary>The board.</summary>
    public Image? _board;

    /// <summary>The stars' row.</summary>
    public RectTransform? _starRoot;

    /// <summary>The stars.</summary>
    public Image[] _stars = [];

    /// <summary>A won star.</summary>
    public Sprite? _starOn;

    /// <summary>A missing star.</summary>
    public Sprite? _starOff;

    /// <summary>The stars' shines.</summary>
    public Image[] _starShines = [];

    /// <summary>The fill.</summary>
    public Image? _gauge;

    /// <summary>The level.</summary>
    public Text? _levelLabel;

    /// <summary>The coin shooter.</summary>
    public CoinShooter? _coinShooter;

    /// <summary>The backdrop.</summary>
    public Image? _background;
}
