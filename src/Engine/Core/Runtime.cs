using System.Numerics;
using Engine.Content;

namespace Engine.Core;

/// <summary>One running engine: scenes, objects, systems, clock, routines and the frame loop that hosts drive.</summary>
public sealed partial class Runtime : IDisposable
{
    private readonly List<Scene> _scenes = new();
    private readonly List<EngineSystem> _systems = new();

    /// <summary>The runtime new objects join; a host sets it when it starts.</summary>
    public static Runtime? Current { get; private set; }

    /// <summary>
    /// Creates a runtime with one empty active scene and makes it current; after its scene loader, the
    /// <paramref name="systems"/> the host composed (physics, drawing, ...) run in the order given.
    /// </summary>
    public Runtime(string dataFolder, IEnumerable<EngineSystem> systems)
    {
        DataFolder = dataFolder;
        HookFailed = ReportHookException;
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Survivors = new Scene("Survivors");
        ActiveScene = CreateScene("Untitled");
        SceneLoader = AddSystem(new SceneLoader());
        foreach (EngineSystem system in systems) AddSystem(system);
        Current = this;
    }

    /// <summary>The folder that holds preferences, logs and the platform stand-ins' files.</summary>
    public string DataFolder { get; }

    /// <summary>Game and real time.</summary>
    public Clock Clock { get; } = new();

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

    /// <summary>Tells every behaviour that the application was paused or resumed, then saves the preferences.</summary>
    public void NotifyAppPause(bool paused)
    {
        foreach (Behaviour b in _behaviours.ToArray())
            if (b.IsActiveAndEnabled) Guard(() => b.OnAppPause(paused));
        // A paused application may never be resumed, so what the pause hooks stored is written at once.
        _preferences?.Save();
    }

    /// <summary>Shuts the systems down, saves the preferences and stops being current.</summary>
    public void Dispose()
    {
        foreach (EngineSystem s in _systems) Guard(s.Shutdown);
        _preferences?.Save();
        if (Current == this) Current = null;
    }

    private void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { HookFailed(e); }
    }
}
