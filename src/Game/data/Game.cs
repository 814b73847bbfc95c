namespace Qorn;

/// <summary>The one access point to the plain managers; each is created through its holder on first request and kept.</summary>
public static class Game
{
    private static LevelManager? levelManager;
    private static SkinManager? skinManager;
    private static User? user;
    private static EventManager? eventManager;

    /// <summary>Set once every analytics module has been initialised.</summary>
    public static bool IsAnalysisInited { get; set; }

    /// <summary>Set once the ad system has been initialised.</summary>
    public static bool IsAdsInited { get; set; }

    /// <summary>Both start-up flags set.</summary>
    public static bool IsAllModuleInited => IsAnalysisInited && IsAdsInited;

    /// <summary>The player profile, created (and loaded) on first request.</summary>
    public static User User => user ??= Create<User>();

    /// <summary>The stage catalogue, created empty on first request.</summary>
    public static LevelManager LevelManager => levelManager ??= Create<LevelManager>();

    /// <summary>The skin catalogue and choice, created unloaded on first request.</summary>
    public static SkinManager SkinManager => skinManager ??= Create<SkinManager>();

    /// <summary>The event bus, created on first request.</summary>
    public static EventManager EventManager => eventManager ??= Create<EventManager>();

    private static T Create<T>() where T : class
    {
        Singleton<T>.Create();
        return Singleton<T>.Instance!;
    }

    /// <summary>Forgets every manager, in its holder too, and both start-up flags.</summary>
    internal static void ResetClassWide()
    {
        levelManager = null;
        skinManager = null;
        user = null;
        eventManager = null;
        Singleton<LevelManager>.Destroy();
        Singleton<SkinManager>.Destroy();
        Singleton<User>.Destroy();
        Singleton<EventManager>.Destroy();
        IsAnalysisInited = false;
        IsAdsInited = false;
    }
}
