using Engine.Content;
using Engine.Core;
using Platform;
using Platform.Analytics;

namespace CarParkPuzzle;

/// <summary>What every run of the game does before its first scene: the SDK stand-ins, the long-lived service objects, the component types.</summary>
public static class GameStartup
{
    /// <summary>The scene the game opens with.</summary>
    public const string BootScene = "Launch";

    /// <summary>
    /// Starts on workers what the start can do before a runtime exists, so that it is done while the window opens: the
    /// stand-ins' serialisers built; the component types registered, the catalogues and the boot scene read and checked
    /// into the caches. The start repeats each step against the caches, so an error still surfaces where it always did.
    /// </summary>
    public static Task PrepareAhead() =>
        // Two workers: the serialisers alone take about as long as the window.
        Task.WhenAll(Task.Run(PlatformServices.PrepareSerialisers), Task.Run(PrepareContent));

    private static void PrepareContent()
    {
        RegisterComponents();
        try
        {
            CheckCatalogues();
            Resources.PreloadScene(BootScene);
        }
        catch (Exception e) when (e is ContentException or InvalidDataException)
        {
            // The start meets it again and stops with it.
        }
    }

    /// <summary>
    /// Installs the phone SDK stand-ins, registers the component types and creates the analytics and ad objects, in the
    /// order they rely on, and the notice that shows while progress cannot be saved.
    /// </summary>
    public static PlatformServices StartServices(Runtime runtime, params IEventSink[] extraSinks)
    {
        PlatformServices services = PlatformServices.Install(runtime, extraSinks);
        RegisterComponents();
        AnalyticsStartup.CreateObjects();
        AdsStartup.CreateObjects(runtime);
        SaveFailureNotice.Create(runtime);
        return services;
    }

    /// <summary>
    /// Makes every component type that the game's scenes and templates name known to the content loader, each subsystem
    /// folder's own list in turn; safe from any thread and to repeat.
    /// </summary>
    public static void RegisterComponents()
    {
        FrameworkComponents.Register();
        GameplayComponents.Register();
        DeviceComponents.Register();
        UiComponents.Register();
        AnalyticsComponents.Register();
        AdsComponents.Register();
    }

    /// <summary>
    /// Checks the catalogues, then builds the boot scene, whose start-up object loads "Main" in its place; built at once,
    /// so the first frame already shows its splash.
    /// </summary>
    public static void Boot()
    {
        CheckCatalogues();
        PlayableMark.CreateWhenEnabled();
        Scenes.LoadBeforeFirstFrame(BootScene);
    }

    /// <summary>
    /// Reads the stage and skin catalogues once. They ship with the game and nothing runs without them, so a broken one
    /// stops the start with an error naming its file rather than failing later inside the level controller.
    /// </summary>
    public static void CheckCatalogues()
    {
        if (CatalogueReader.ReadList(LevelManager.CataloguePath, CatalogueJson.Default.ListStageInfo).Count == 0)
            throw new InvalidDataException($"Catalogue '{LevelManager.CataloguePath}' holds no stage rows.");
        if (CatalogueReader.ReadList(SkinManager.CataloguePath, CatalogueJson.Default.ListCarSkinInfo).Count == 0)
            throw new InvalidDataException($"Catalogue '{SkinManager.CataloguePath}' holds no skins.");
    }
}
