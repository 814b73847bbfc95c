using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Platform;

namespace CarParkPuzzle;

internal static class Program
{
    /// <summary>The scene the game opens with.</summary>
    public const string BootScene = "Launch";

    /// <summary>Makes every component type that the game's scenes and templates name known to the content loader.</summary>
    public static void RegisterComponents()
    {
        GameplayContent.Register();
        DeviceComponents.Register();
        UiComponents.Register();
    }

    private static int Main(string[] args)
    {
        CommandLine? options = CommandLine.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"CarParkPuzzle: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        Directory.CreateDirectory(options.DataFolder);
        Log.OpenFile(Path.Combine(options.DataFolder, "game.log"));
        try
        {
            if (options.Headless) RunHeadless(options);
            else RunWindowed(options);
            return 0;
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped: {e}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static void RunWindowed(CommandLine options)
    {
        using var host = new WindowHost(options.DataFolder, options.Width, options.Height);
        StartServices(host.Runtime);
        Boot(options, host.Runtime);
        host.Run(options.Frames, options.ScreenshotPath);
    }

    private static void RunHeadless(CommandLine options)
    {
        using var host = new HeadlessHost(options.DataFolder, rethrowHookExceptions: false);
        StartServices(host.Runtime);
        Boot(options, host.Runtime);
        while (!host.Runtime.QuitRequested && (options.Frames == null || host.Runtime.Clock.FrameCount < options.Frames))
            host.Step();
    }

    // The phone SDK stand-ins and the analytics objects exist before the first scene loads.
    private static void StartServices(Runtime runtime)
    {
        PlatformServices.Install(runtime);
        AnalyticsStartup.RegisterComponents();
        AnalyticsStartup.CreateObjects();
        AdsStartup.RegisterComponents();
        AdsStartup.CreateObjects(runtime);
    }

    // The game starts from the start-up object of the boot scene, which loads "Main" in its place.
    private static void Boot(CommandLine options, Runtime runtime)
    {
        if (options.Sample == "ui")
        {
            UiSample.Build(runtime);
            return;
        }
        RegisterComponents();
        Scenes.Load(options.Sample == "world" ? "Sample" : BootScene);
    }
}
