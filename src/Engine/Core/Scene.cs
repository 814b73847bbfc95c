namespace Engine.Core;

/// <summary>A named set of top-level objects that is loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name) => Name = name;

    /// <summary>The scene's name; a scene loaded from "Scenes/NAME.json" is called NAME.</summary>
    public string Name { get; }

    /// <summary>True until the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The top-level objects in order.</summary>
    public ReadOnlyListView<SceneObject> Roots => new(_roots);

    internal void AddRoot(SceneObject obj)
    {
        _roots.Add(obj);
        obj.Scene = this;
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    /// <summary>Finds a top-level object by name.</summary>
    public SceneObject? FindRoot(string name) => _roots.Find(r => r.Name == name && r.IsAlive);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
