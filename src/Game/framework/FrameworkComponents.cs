using Engine.Content;

/// <summary>Makes the framework's components known to scene data.</summary>
public static class FrameworkComponents
{
    /// <summary>Registers every framework component type that scenes and templates name.</summary>
    public static void Register()
    {
        ComponentTypes.Register<AutoDesactive>();
        ComponentTypes.Register<AnimationEvent>();
    }
}
