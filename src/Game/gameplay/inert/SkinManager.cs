using Engine.Core;
using Engine.UI;

namespace Velmora.Skin;

/// <summary>A skin shop. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Manager : Behaviour
{
    /// <summary>Shaken preview node.</summary>
    public Transform? _previewCameraShakeRoot;

    /// <summary>Holder of the preview car.</summary>
    public Transform? _carSkinRoot;

    /// <summary>The preview skin.</summary>
    public CarSkin? _defaultCarSkin;

    /// <summary>The coin counter.</summary>
    public CoinCounter? _coinCounter;

    /// <summary>The cells' holder.</summary>
    public RectTransform? _contentRoot;

    /// <summary>The cells.</summary>
    public Cell[] _cells = [];

    /// <summary>The pager.</summary>
    public RectTransform? _pagerRoot;

    /// <summary>A pager dot.</summary>
    public Image? _pagerPrefab;

    /// <summary>Holder of a swapped skin.</summary>
    public Transform? _tempCarSkinRoot;

    /// <summary>Previous page.</summary>
    public Image? _prev;

    /// <summary>Next page.</summary>
    public Image? _next;

    /// <summary>The footer.</summary>
    public RectTransform? _footerRoot;

    /// <summary>The unlock button.</summary>
    public Image? _unlockButton;

    /// <summary>Its label.</summary>
    public Text? _unlockButtonLabel;

    /// <summary>Its tint.</summary>
    public ColorSetter? _unlockButtonColorSetter;

    /// <summary>The price.</summary>
    public Text? _unlockPrice;

    /// <summary>Surprise note.</summary>
    public SceneObject? _surpriseExplanation;

    /// <summary>Key reward note.</summary>
    public SceneObject? _keyRewardExplanation;

    /// <summary>The key counter.</summary>
    public KeyCounter? _keyCounter;
}
