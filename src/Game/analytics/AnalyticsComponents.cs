using Engine.Content;

/// <summary>Makes the analytics components known to scene data.</summary>
internal static class AnalyticsComponents
{
    /// <summary>Registers the analytics component types.</summary>
    public static void Register()
    {
        ComponentTypes.Register<GAWrapper>();
        ComponentTypes.Register<Analysis>();
        ComponentTypes.Register<TenjinScript>();
    }
}
