using Engine.Content;
using Engine.Core;
using Engine.Hosting;

namespace CarParkPuzzle;

internal static class Program
{
    // How long a window shows why the game stopped, unless the player closes it first.
    private static readonly TimeSpan StopNoticeTime = TimeSpan.FromSeconds(10);

    internal static int Main(string[] args)
    {
        CommandLine? options = CommandLine.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"CarParkPuzzle: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (DataFolder.Open(options.DataFolder) is { } problem)
        {
            Console.Error.WriteLine($"CarParkPuzzle: cannot use the data folder '{options.DataFolder}': {problem}. Choose another with --data-dir.");
            return 1;
        }
        try
        {
            return options.Headless ? RunHeadless(options) : RunWindowed(options);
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

    private static int RunWindowed(CommandLine options)
    {
        Task ahead = GameStartup.PrepareAhead();
        WindowHost host;
        try
        {
            host = new WindowHost(GameIdentity.Title, options.DataFolder, options.Window, options.Msaa, ContentLibrary.Shared);
        }
        catch (WindowUnavailableException e)
        {
            Log.Error($"No window could be opened: {e.Message}. Run with --headless to play without one.");
            return 1;
        }
        using (host)
        {
            ahead.Wait();
            Start(options, host.Runtime);
            host.Run(options.Frames, options.ScreenshotPath);
            if (host.Runtime.StopReason is { } reason)
            {
                // A scripted run (--frames) shows it for one frame, so nothing waits for a player.
                StopNotice.Show(reason.Message, options.Frames == null ? StopNoticeTime : TimeSpan.Zero, options.ScreenshotPath);
                return 1;
            }
            return host.Renderer.ScreenshotError == null ? 0 : 1;
        }
    }

    private static int RunHeadless(CommandLine options)
    {
        using var host = new HeadlessHost(options.DataFolder, rethrowHookExceptions: false, content: ContentLibrary.Shared);
        Start(options, host.Runtime);
        while (!host.Runtime.QuitRequested && (options.Frames == null || host.Runtime.Clock.FrameCount < options.Frames))
            host.Step();
        return host.Runtime.StopReason == null ? 0 : 1;
    }

    // A damaged catalogue or boot scene stops the start as damaged content stops a running game.
    private static void Start(CommandLine options, Runtime runtime)
    {
        try
        {
            GameStartup.StartServices(runtime);
            Boot(options, runtime);
        }
        catch (Exception e) when (e is ContentException or InvalidDataException)
        {
            runtime.Stop(e);
        }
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
