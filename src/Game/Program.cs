using Engine.Content;
using Engine.Core;
using Engine.Hosting;

namespace CarParkPuzzle;

internal static class Program
{
    internal static int Main(string[] args)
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
        GameStartup.StartServices(host.Runtime);
        Boot(options, host.Runtime);
        host.Run(options.Frames, options.ScreenshotPath);
    }

    private static void RunHeadless(CommandLine options)
    {
        using var host = new HeadlessHost(options.DataFolder, rethrowHookExceptions: false);
        GameStartup.StartServices(host.Runtime);
        Boot(options, host.Runtime);
        while (!host.Runtime.QuitRequested && (options.Frames == null || host.Runtime.Clock.FrameCount < options.Frames))
            host.Step();
    }

    // The game starts from the start-up object of the boot scene, which loads "Main" in its place.
    private static void Boot(CommandLine options, Runtime runtime)
    {
        if (options.Sample == "ui")
        {
            UiSample.Build(runtime);
            return;
        }
        if (options.Sample == "world") Scenes.Load("Sample");
        else GameStartup.Boot();
    }
}
