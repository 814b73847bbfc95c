using System.Collections;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using Manager = Velmora.Game.Manager;

/// <summary>The level controller: owns the game state, builds the theme and the level for the player's level number, and slides the camera between levels.</summary>
public partial class GamePlay : Behaviour
{
    /// <summary>Unused.</summary>
    public static bool DEBUG;

    /// <summary>The live controller.</summary>
    public static GamePlay? Instance;

    /// <summary>The current state.</summary>
    public GameState GameState = GameState.Hall;

    /// <summary>True once the level is built and the camera is at rest; touches on start markers count only then.</summary>
    public bool IsStageReady { get; set; }

    private float m_progress;

    /// <summary>The game camera.</summary>
    public Camera? GameCamera;

    /// <summary>Stage row of the current level.</summary>
    public StageInfo StageInfo;

    private int m_score;

    internal bool m_hasShowGuiding;

    /// <summary>Set when entering the result state.</summary>
    public bool IsNewRecord;

    internal bool m_isPressed;

    /// <summary>The 1-based level being played.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>The level-complete particles.</summary>
    public ParticleSystem? ResultParticle;

    /// <summary>Parent of the level instance; hidden while the shop or the parking scene is open.</summary>
    public Transform? MainRoot;

    /// <summary>The scene configuration.</summary>
    public Manager? Manager;

    /// <summary>The level instance.</summary>
    public Level? Level;

    internal Vector2 m_lastMousePos;

    internal int m_lastBgIndex = -1;

    /// <summary>Unused.</summary>
    public float BgScale = 1f;

    internal RaycastHit[] m_hits = [];

    internal Vector3 m_lastInputPos;

    /// <summary>The vehicle whose route is being drawn.</summary>
    public Vehicle? Vehicle { get; set; }

    /// <summary>A drawn point is kept only when it lies farther than this from the route's last point.</summary>
    public float RouteSegDist = 0.2f;

    /// <summary>Distance per second along a route.</summary>
    public float CarMoveSpeed = 10f;

    /// <summary>Distance per second when gliding back.</summary>
    public float CarMoveBackSpeed = 50f;

    /// <summary>Maximum speed of the heading smoothing.</summary>
    public float CarMaxRotateSpeed = 100f;

    internal bool m_isDragged;

    /// <summary>Distance at which a car enters its bay.</summary>
    public float GoalInDist = 0.1f;

    /// <summary>The theme instance on screen.</summary>
    public SceneObject? Theme;

    /// <summary>Forward push of a bulldozer on a block.</summary>
    public float BulldozerForce = 10f;

    /// <summary>Downward push of a bulldozer on a block.</summary>
    public float BulldozerDownForce = 1f;

    /// <summary>Push on both vehicles of a vehicle-to-vehicle crash.</summary>
    public ExplosionForce CarCrash;

    /// <summary>Push on a vehicle that hits a wall.</summary>
    public ExplosionForce WallCrashCar;

    /// <summary>Push on a car that hits a block.</summary>
    public ExplosionForce BlockCrashCar;

    /// <summary>Push on the block a car hits.</summary>
    public ExplosionForce BlockCrashBlock;

    /// <summary>Push on a vehicle that hits a pole.</summary>
    public ExplosionForce PoleCrash;

    /// <summary>Retries since the last won level.</summary>
    public int ResetCount;

    /// <summary>An undo entry was applied since the last won level.</summary>
    public bool HasUndo;

    internal readonly Stack<GameUndo> m_undoStack = new();

    internal bool m_needTransLevel;

    internal Vector3 m_camInitPos;

    internal float m_camLeftX = 26f;

    internal float m_camRightX = -26f;

    /// <summary>Unused banner backdrop.</summary>
    public UIBanner? UIBanner;

    // The running reset and camera slide, so that a new reset can stop them.
    private Routine? m_resetRoutine;
    private Routine? m_cameraRoutine;

    /// <summary>Fraction of the level done, shown by the progress bar.</summary>
    public float Progress
    {
        get => m_progress;
        set
        {
            m_progress = value;
            UIManager.Instance?.GameScreen?.SetProgresss(value);
        }
    }

    /// <summary>The level's score.</summary>
    public int Score
    {
        get => m_score;
        set
        {
            m_score = value;
            UIManager.Instance?.SetScore(value);
        }
    }

    /// <summary>True while a level is being played.</summary>
    public bool IsGameState => GameState == GameState.Gaming;

    /// <summary>True before the first frame and while a level is being played.</summary>
    public bool IsPlaying => GameState is GameState.Hall or GameState.Gaming;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (!FirstInstance.Claim(this, ref Instance)) return;
        GameState = GameState.Hall;
        IsStageReady = false;
        EngineRandom.InitState(DateTime.Now.Millisecond);
        Qorn.Game.User.Init();
        Qorn.Game.LevelManager.Init();
        Qorn.Game.SkinManager.Init();
        if (GameCamera != null) m_camInitPos = GameCamera.Transform.Position;
        if (Manager?._levelCompleteRoot is { } complete)
        {
            complete.Play("Start", 0, 0f);
            complete.SceneObject.SetActive(false);
        }
        m_hits = new RaycastHit[32];
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        ResetGame(false);
        EnterGameState();
        GameScreen? screen = UIManager.Instance?.GameScreen;
        if (Qorn.Game.User.LevelNum > 1) screen?.FingerGuide?.SetActive(false);
        screen?.TextGuide?.SetActive(true);
        GAWrapper.Instance?.DE_Enter();
    }

    /// <summary>Rebuilds the level for the player's level number; <paramref name="isHall"/> is ignored.</summary>
    public void ResetGame(bool isHall)
    {
        // Two resets never both load: a new one stops the routine and slide of the last.
        StopRoutine(m_resetRoutine);
        StopRoutine(m_cameraRoutine);

        Score = 0;
        IsStageReady = false;
        m_isPressed = false;
        Time.TimeScale = 1f;
        CurrentLevel = PlayableLevelNum(Qorn.Game.User);
        Progress = 0f;
        ClearResultParticle();
        m_undoStack.Clear();
        if (GameCamera != null)
        {
            Tween.Complete(GameCamera.Transform, withCallbacks: false);
            Tween.Kill(GameCamera.Transform);
            GameCamera.Transform.Position = m_camInitPos;
        }
        Manager?._levelCompleteRoot?.SceneObject.SetActive(false);
        m_resetRoutine = StartRoutine(ResetGameCo());
    }

    // A stored level below 1 (a damaged profile) is put back to 1, so the win after it advances to level 2.
    private static int PlayableLevelNum(User user)
    {
        if (user.LevelNum < 1)
        {
            Log.Warning($"The stored \"LevelNum\" {user.LevelNum} is below 1; it is set to 1.");
            user.LevelNum = 1;
        }
        return user.LevelNum;
    }

    /// <summary>Swaps the theme when due, slides the camera out, loads the level and slides the camera back in.</summary>
    public IEnumerator ResetGameCo()
    {
        if (ResetTheme()) m_needTransLevel = false;
        else if (m_needTransLevel) yield return m_cameraRoutine = StartRoutine(MoveCamera(m_camLeftX));

        LoadLevel();

        if (m_needTransLevel)
        {
            SetCameraX(m_camRightX);
            yield return m_cameraRoutine = StartRoutine(MoveCamera(m_camInitPos.X));
        }

        m_needTransLevel = false;
        IsStageReady = true;
    }

    /// <summary>Replaces the theme when the current level's theme index changed; true when it did.</summary>
    public bool ResetTheme()
    {
        int interval = Math.Max(1, Manager?._backgroundSwitchInterval ?? 1);
        int index = ThemeIndex(CurrentLevel, interval);
        if (index == m_lastBgIndex) return false;

        m_lastBgIndex = index;
        Transform? parent = null;
        if (Theme != null)
        {
            parent = Theme.Transform.Parent;
            Theme.Destroy();
        }
        Theme = Template.Load($"Theme/Scene_{index + 1}").Instantiate(parent);
        return true;
    }

    /// <summary>The theme index of <paramref name="level"/>: levels 1 to N take 3, then 0, 1, 2, 3, 0, ..., N levels each.</summary>
    public static int ThemeIndex(int level, int interval) => ((level - 1) / interval + 3) % 4;

    /// <summary>The resource path of the template of <paramref name="level"/>; past the list it starts again from the first name.</summary>
    public static string LevelPath(Velmora.Game.LevelBundle bundle, int level)
    {
        string[] names = bundle._levelNames;
        if (names.Length == 0) throw new InvalidOperationException("The level bundle names no level template.");
        int n = names.Length;
        return bundle._levelRootPath.ToLowerInvariant() + "/" + names[((level - 1) % n + n) % n];
    }

    /// <summary>Replaces the level instance with a new copy of the current level's template.</summary>
    public void LoadLevel()
    {
        if (Manager == null) throw new InvalidOperationException("The level controller has no scene configuration.");
        Template template = Template.Load(LevelPath(Manager._levelBundle, CurrentLevel));
        StageInfo = Qorn.Game.LevelManager.GetStageInfo(CurrentLevel);
        Level?.SceneObject.Destroy();
        SceneObject copy = template.Instantiate(MainRoot);
        Level = copy.GetComponent<Level>();
        if (Level == null)
        {
            copy.Destroy();
            throw new InvalidOperationException($"Level template '{template}' has no Level on its root.");
        }
        Level.Init();
    }

    /// <summary>Slides the camera to world x <paramref name="tarX"/> in 0.3 s of game time.</summary>
    public IEnumerator MoveCamera(float tarX)
    {
        const float duration = 0.3f;
        float startX = GameCamera?.Transform.Position.X ?? 0f;
        float startTime = Time.GameTime;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            // The camera shows the time measured at the end of the previous step.
            SetCameraX(startX + Math.Clamp(elapsed / duration, 0f, 1f) * (tarX - startX));
            elapsed = Time.GameTime - startTime;
            yield return null;
        }
        SetCameraX(tarX);
    }

    /// <summary>Enters play: state, screens, time scale, play count and analytics.</summary>
    public void EnterGameState()
    {
        GameState = GameState.Gaming;
        UIManager.Instance?.ShowGameUI();
        UIManager.Instance?.ResetGameScreen(CurrentLevel, Progress, Score);
        GameScreen? screen = UIManager.Instance?.GameScreen;
        screen?.OnGameStart();
        screen?.UpdateSkipButton();
        Time.TimeScale = 1f;
        Qorn.Game.User.CurrentPlayCount++;
        ClearResultParticle();
        GAWrapper.Instance?.OnProgressionStart(CurrentLevel);
    }

    /// <summary>Rebuilds the current level and plays it.</summary>
    public void Play()
    {
        ResetGame(false);
        EnterGameState();
    }

    /// <summary>Rebuilds the current level, without a camera slide, and plays it.</summary>
    public void Restart()
    {
        ResetGame(false);
        EnterGameState();
    }

    /// <summary>Plays on with the level as it is.</summary>
    public void Revive() => EnterGameState();

    /// <summary>Slides to the level the player's level number now names, and plays it.</summary>
    public void NextLevel()
    {
        m_needTransLevel = true;
        ResetGame(false);
        EnterGameState();
        UIManager.Instance?.GameScreen?.ShowSkinButton();
    }

    /// <summary>Rebuilds the current level and plays it.</summary>
    public void EnterHallState()
    {
        ResetGame(false);
        EnterGameState();
    }

    /// <summary>Opens the skin shop over the hidden lot.</summary>
    public void ShowSkinScene() => OpenSideScene("Skin", hideLot: true);

    /// <summary>Closes the skin shop.</summary>
    public void CloseSkinScene() => CloseSideScene("Skin");

    /// <summary>Opens the parking reward over the hidden lot.</summary>
    public void ShowParkingScene() => OpenSideScene("Parking", hideLot: true);

    /// <summary>Closes the parking reward and goes on to the next level.</summary>
    public void CloseParkingScene()
    {
        CloseSideScene("Parking");
        NextLevel();
    }

    /// <summary>Opens the coin reward over the lot.</summary>
    public void ShowCoinRewardScene() => OpenSideScene("CoinReward", hideLot: false);

    /// <summary>Closes the coin reward and goes on to the next level.</summary>
    public void CloseCoinRewardScene()
    {
        CloseSideScene("CoinReward");
        NextLevel();
    }

    /// <summary>Does nothing.</summary>
    public void ShowGuide() { }

    /// <summary>Does nothing.</summary>
    public void CloseGuide() { }

    private void OpenSideScene(string scene, bool hideLot)
    {
        Scenes.LoadAdditive(scene);
        if (hideLot) MainRoot?.SceneObject.SetActive(false);
    }

    private void CloseSideScene(string scene)
    {
        MainRoot?.SceneObject.SetActive(true);
        Scenes.Unload(scene);
    }

    private void ClearResultParticle()
    {
        ResultParticle?.Clear();
        ResultParticle?.Stop();
    }

    private void SetCameraX(float x)
    {
        if (GameCamera == null) return;
        Vector3 p = GameCamera.Transform.Position;
        GameCamera.Transform.Position = p with { X = x };
    }
}
