using Engine.Core;

namespace Engine.Content;

/// <summary>The current runtime's scene loading, for game code.</summary>
public static class Scenes
{
    private static SceneLoader Loader =>
        (Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.")).GetSystem<SceneLoader>()
        ?? throw new InvalidOperationException("The runtime has no scene loader.");

    /// <summary>Replaces every loaded scene with scene <paramref name="name"/> at the end of the frame; survivors stay.</summary>
    public static void Load(string name) => Loader.Load(name);

    /// <summary>Replaces every loaded scene with scene <paramref name="name"/> at once, before the first frame, so that frame already shows it.</summary>
    public static void LoadBeforeFirstFrame(string name) => Loader.LoadBeforeFirstFrame(name);

    /// <summary>Adds scene <paramref name="name"/> beside the loaded ones at the end of the frame.</summary>
    public static void LoadAdditive(string name) => Loader.LoadAdditive(name);

    /// <summary>Starts unloading the scene named <paramref name="name"/>; it is gone at the end of the frame.</summary>
    public static bool Unload(string name) => Loader.Unload(name);

    /// <summary>The loaded scene named <paramref name="name"/>, or null.</summary>
    public static Scene? Find(string name) => Loader.Find(name);

    /// <summary>The loaded scenes in load order.</summary>
    public static IEnumerable<Scene> Loaded => Loader.Loaded;
}
