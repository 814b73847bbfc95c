using Engine.Content;
using Engine.Core;

/// <summary>Makes the analytics components known to scene files and, until the main scene holds them, creates them.</summary>
internal static class AnalyticsStartup
{
    /// <summary>Lets templates and scenes name the analytics components.</summary>
    public static void RegisterComponents()
    {
        ComponentTypes.Register<GAWrapper>();
        ComponentTypes.Register<Analysis>();
        ComponentTypes.Register<TenjinScript>();
    }

    /// <summary>Creates one object per component; the wrapper comes first, since the others report through it.</summary>
    public static void CreateObjects()
    {
        new SceneObject(nameof(GAWrapper)).AddComponent<GAWrapper>();
        new SceneObject(nameof(Analysis)).AddComponent<Analysis>();
        new SceneObject(nameof(TenjinScript)).AddComponent<TenjinScript>();
    }
}
