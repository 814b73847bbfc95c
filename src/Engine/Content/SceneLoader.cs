using Engine.Core;

namespace Engine.Content;

/// <summary>
/// Loads the scene files "Scenes/NAME.json". A load reads and checks the file at once (errors surface at the call)
/// and takes effect at the very end of the frame, after destroyed objects have left the tree; a load called between
/// frames takes effect at the end of the next one. Unloading starts at once and is done at the frame's end.
/// </summary>
public sealed class SceneLoader : EngineSystem
{
    private readonly List<(SceneFile File, bool Additive)> _pending = new();

    private ContentLibrary Library => ContentLibrary.Of(Runtime);

    /// <summary>Raised after a scene's objects were built and their creation hooks ran.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Replaces every loaded scene with scene <paramref name="name"/> at the end of the frame; survivors stay.</summary>
    public void Load(string name) => _pending.Add((Library.LoadScene(name), false));

    /// <summary>
    /// Replaces every loaded scene with scene <paramref name="name"/> at once, so that the first frame already runs and
    /// draws it; survivors stay. Only before the runtime's first frame: later, a frame's objects could be half-way.
    /// </summary>
    public void LoadBeforeFirstFrame(string name)
    {
        if (Runtime.Clock.FrameCount > 0) throw new InvalidOperationException($"Scene '{name}' can only be built at once before the first frame; use Load.");
        Build(Library.LoadScene(name), additive: false);
    }

    /// <summary>Adds scene <paramref name="name"/> beside the loaded ones at the end of the frame; the active scene stays.</summary>
    public void LoadAdditive(string name) => _pending.Add((Library.LoadScene(name), true));

    /// <summary>Starts unloading the first loaded scene named <paramref name="name"/> (and drops pending loads of it); false when none was found.</summary>
    public bool Unload(string name)
    {
        int dropped = _pending.RemoveAll(p => p.File.Name == name);
        Scene? scene = Find(name);
        if (scene != null) Runtime.UnloadScene(scene);
        return scene != null || dropped > 0;
    }

    /// <summary>The first loaded scene named <paramref name="name"/>, or null.</summary>
    public Scene? Find(string name)
    {
        foreach (Scene s in Runtime.Scenes)
            if (s.IsLoaded && s.Name == name) return s;
        return null;
    }

    /// <summary>The loaded scenes in load order (the survivors' scene not included).</summary>
    public IEnumerable<Scene> Loaded => Runtime.Scenes.Where(s => s.IsLoaded);

    /// <summary>Whether a load of scene <paramref name="name"/> waits for the end of the frame.</summary>
    public bool IsPending(string name) => _pending.Exists(p => p.File.Name == name);

    /// <inheritdoc/>
    protected internal override void EndFrame()
    {
        if (_pending.Count == 0) return;
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach ((SceneFile file, bool additive) in batch) Build(file, additive);
    }

    private void Build(SceneFile file, bool additive)
    {
        Scene scene = Runtime.CreateScene(file.Name);
        if (!additive)
        {
            // The new scene becomes active first, so emptying the others never leaves the runtime without one.
            Runtime.ActiveScene = scene;
            foreach (Scene old in Runtime.Scenes.ToArray())
                if (old != scene) Runtime.UnloadScene(old);
            Runtime.FlushDestroyed();
        }
        TemplateBuilder.BuildScene(file, scene);
        SceneLoaded?.Invoke(scene);
    }
}
