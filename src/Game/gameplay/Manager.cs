using Engine.Content;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.UI;

namespace Velmora.Game;

/// <summary>The scene configuration: templates, layer masks, colours and effects that the gameplay reads through the level controller.</summary>
public class Manager : Behaviour
{
    /// <summary>Unused camera reference.</summary>
    public Camera? _camera;

    /// <summary>The level templates in play order.</summary>
    public LevelBundle _levelBundle = new();

    /// <summary>Unused level root.</summary>
    public Transform? _levelRoot;

    /// <summary>Unused environment templates.</summary>
    public Template[] _enviromentPrefabs = [];

    /// <summary>Unused environment root.</summary>
    public Transform? _enviromentRoot;

    /// <summary>Template of the start marker created for every vehicle.</summary>
    public Template? _startLinePrefab;

    /// <summary>Layers of the start markers and the parking bays.</summary>
    public int _touchBeginLayerMask;

    /// <summary>Unused drag layers.</summary>
    public int _dragLayerMask;

    /// <summary>Layers of the ground on which a route may be drawn.</summary>
    public int _drawableLayerMask;

    /// <summary>Unused chalk-line template.</summary>
    public Template? _chalkLinePrefab;

    /// <summary>The level-complete animation, hidden between wins.</summary>
    public Animator? _levelCompleteRoot;

    /// <summary>The pen effect that follows a route being drawn.</summary>
    public ParticleSystem? _gravelEffect;

    /// <summary>Template of the crash effect.</summary>
    public SceneObject? _crashParticles;

    /// <summary>Unused key counter.</summary>
    public KeyCounter? _keyCounter;

    /// <summary>Unused coin counter.</summary>
    public CoinCounter? _coinCounter;

    /// <summary>Unused level label.</summary>
    public Text? _levelLabel;

    /// <summary>Unused fuel gauge.</summary>
    public FuelGauge? _fuelGauge;

    /// <summary>Unused skip-button root.</summary>
    public SceneObject? _skipButtonRoot;

    /// <summary>Unused skip button.</summary>
    public Image? _skipButton;

    /// <summary>Unused skip text.</summary>
    public Text? _skipText;

    /// <summary>Unused hint text.</summary>
    public Text? _hintText;

    /// <summary>Unused tutorial object.</summary>
    public SceneObject? _tutorial;

    /// <summary>Unused background.</summary>
    public Background? _background;

    /// <summary>Levels per theme.</summary>
    public int _backgroundSwitchInterval;

    /// <summary>Unused level-transition spacing.</summary>
    public float _levelTransitionXInterval;

    /// <summary>Holds the coin pickup effect.</summary>
    public CoinGetEffectManager? _coinGetEffectManager;

    /// <summary>Unused crash-dent settings.</summary>
    public Vehicle.CrashDeformationParams _crashDeformationParams = new();

    /// <summary>Unused tap-to-next root.</summary>
    public SceneObject? _tapToNextRoot;

    /// <summary>Unused tap-to-next text.</summary>
    public Text? _tapToNextText;

    /// <summary>Unused tap-to-next renderer.</summary>
    public Graphic? _tapToNextRenderer;

    /// <summary>Template of the route line created for every vehicle.</summary>
    public Template? RouteLinePathPrefab;

    /// <summary>Colours indexed by <see cref="GameColor"/>.</summary>
    public Color[] Colors = [];

    /// <summary>Colour of a bulldozer's start marker and route line.</summary>
    public Color BulldozerColor;

    /// <summary>The first live configuration.</summary>
    public static Manager? Instance;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (!FirstInstance.Claim(this, ref Instance)) return;
    }
}
