using Engine.Core;

/// <summary>Creates the analytics components at launch, each on a top-level object of its own.</summary>
internal static class AnalyticsStartup
{
    /// <summary>Creates one object per component; the wrapper comes first, since the others report through it.</summary>
    public static void CreateObjects()
    {
        new SceneObject(nameof(GAWrapper)).AddComponent<GAWrapper>();
        new SceneObject(nameof(Analysis)).AddComponent<Analysis>();
        new SceneObject(nameof(TenjinScript)).AddComponent<TenjinScript>();
    }
}
