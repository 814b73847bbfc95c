using System.Numerics;

namespace Engine.Core;

/// <summary>One running engine: scenes, objects, systems, clock, routines and the frame loop that hosts drive.</summary>
public sealed partial class Runtime : IDisposable
{
    // Per flow of work rather than per process, so runtimes side by side (parallel tests) each see their own; it flows
    // into the tasks and threads started from it, such as the platform stand-ins' worker.
    private static readonly AsyncLocal<Runtime?> CurrentInFlow = new();

    private readonly List<Scene> _scenes = new();
    private readonly List<EngineSystem> _systems = new();

    /// <summary>
    /// The runtime new objects join and the static helpers (<see cref="Time"/>, <see cref="EngineRandom"/>, ...) use:
    /// the one created or last run here, in this flow of work (this thread, and the tasks and threads it starts from
    /// then on); null when none is.
    /// </summary>
    public static Runtime? Current
    {
        get => CurrentInFlow.Value;
        private set => CurrentInFlow.Value = value;
    }

    /// <summary>
    /// Creates a runtime with one empty active scene and makes it current; the <paramref name="systems"/> the host
    /// composed (scene loading, physics, drawing, ...) run in the order given.
    /// </summary>
    public Runtime(string dataFolder, IEnumerable<EngineSystem> systems)
    {
        DataFolder = dataFolder;
        HookFailed = ReportHookException;
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Survivors = new Scene("Survivors");
        ActiveScene = CreateScene("Untitled");
        foreach (EngineSystem system in systems) AddSystem(system);
        Current = this;
    }

    /// <summary>The folder that holds preferences, logs and the platform stand-ins' files.</summary>
    public string DataFolder { get; }

    /// <summary>Game and real time.</summary>
    public Clock Clock { get; } = new();

    /// <summary>This runtime's random generator, seeded from the clock when it is created.</summary>
    public RandomGenerator Random { get; } = new(Environment.TickCount);

    /// <summary>The routines of every behaviour.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Method calls scheduled by name.</summary>
    public DelayedCalls DelayedCalls { get; }

    /// <summary>Actions posted from other threads, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The pointer state and this frame's pointer events.</summary>
    public PointerInput Pointer { get; } = new();

    /// <summary>The window (or virtual screen) size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>The device model text (a phone reports its model; the desktop says "Desktop").</summary>
    public string DeviceModel { get; set; } = "Desktop";

    /// <summary>Draws each frame; null when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>
    /// What happens to an exception thrown by a hook; by default a content error stops the run (<see cref="Stop"/>)
    /// and anything else is logged while the frame goes on.
    /// </summary>
    public Action<Exception> HookFailed { get; set; }

    /// <summary>
    /// Raised for every message logged while this runtime is current (see <see cref="Current"/>), on the thread that
    /// logged it: its frames' lines and those of the work it started, not another runtime's.
    /// </summary>
    public event Action<LogLevel, string>? Logged;

    /// <summary>True once something asked the application to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The scene that holds objects kept across scene loads.</summary>
    public Scene Survivors { get; }

    /// <summary>The scene new top-level objects join.</summary>
    public Scene ActiveScene { get; set; }

    /// <summary>Loaded scenes in load order (the survivors' scene not included).</summary>
    public IReadOnlyList<Scene> Scenes => _scenes;

    /// <summary>Asks the host to stop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Adds an empty loaded scene.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(name);
        _scenes.Add(scene);
        return scene;
    }

    /// <summary>Destroys every object of <paramref name="scene"/>; it leaves the scene list at the end of the frame.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == Survivors) return;
        scene.IsLoaded = false;
        foreach (SceneObject root in scene.Roots.ToArray()) root.Destroy();
        _unloadedScenes.Add(scene);
    }

    /// <summary>Every live top-level object, the survivors last.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (Scene s in _scenes)
            foreach (SceneObject r in s.Roots)
                if (r.IsAlive) yield return r;
        foreach (SceneObject r in Survivors.Roots)
            if (r.IsAlive) yield return r;
    }

    /// <summary>Finds a live top-level object by name in any scene.</summary>
    public SceneObject? FindRoot(string name) => AllRoots().FirstOrDefault(r => r.Name == name);

    /// <summary>Adds an engine system; systems run in the order they were added.</summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Runtime = this;
        _systems.Add(system);
        return system;
    }

    /// <summary>The systems in the order they run.</summary>
    public ReadOnlyListView<EngineSystem> Systems => new(_systems);

    /// <summary>The system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : EngineSystem
    {
        // A loop, not LINQ: components and the game look systems up all the time.
        foreach (EngineSystem s in _systems)
            if (s is T system) return system;
        return null;
    }

    /// <summary>Tells every behaviour, then every system, that the application was paused or resumed.</summary>
    public void NotifyAppPause(bool paused)
    {
        foreach (Behaviour b in _behaviours.ToArray())
            if (b.IsActiveAndEnabled) Guard(() => b.OnAppPause(paused));
        foreach (EngineSystem s in _systems) Guard(() => s.AppPaused(paused));
    }

    /// <summary>Shuts the systems down in order and stops being current.</summary>
    public void Dispose()
    {
        foreach (EngineSystem s in _systems) Guard(s.Shutdown);
        if (Current == this) Current = null;
    }

    internal void RaiseLogged(LogLevel level, string message) => Logged?.Invoke(level, message);

    private void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { HookFailed(e); }
    }
}
