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
            Terminal.WriteError($"CarParkPuzzle: {error}");
            Terminal.WriteError(CommandLine.Usage);
            return 2;
        }
        // Help asked for and not given is a failure a script can see.
        if (options.Help) return Terminal.WriteOut(CommandLine.Usage) ? 0 : 1;

        using DataFolder data = DataFolder.Open(options.DataFolder);
        if (data.Problem is { } problem)
        {
            string message = $"cannot use the data folder '{data.Folder}': {problem}. Choose another with --data-dir.";
            Terminal.WriteError($"CarParkPuzzle: {message}");
            // A copy started from a menu has no terminal to read: its window says why it does not start.
            if (data.InUse && !options.Headless) ShowRefusal(message, options, data.Folder);
            return 1;
        }
        using var signals = new QuitSignals();
        try
        {
            int code = options.Headless ? RunHeadless(options, data.Folder, signals) : RunWindowed(options, data.Folder, signals);
            return code == 0 ? signals.ExitCode ?? 0 : code;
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

    private static int RunWindowed(CommandLine options, string dataFolder, QuitSignals signals)
    {
        Task ahead = GameStartup.PrepareAhead();
        WindowHost host;
        try
        {
            host = new WindowHost(GameIdentity.Title, dataFolder, options.Window, options.Msaa, ContentLibrary.Shared);
        }
        catch (WindowUnavailableException e)
        {
            Log.Error($"No window could be opened: {e.Message}. Run with --headless to play without one.");
            return 1;
        }
        using (host)
        {
            ahead.Wait();
            signals.Attach(host.Runtime);
            Start(options, host.Runtime);
            host.Run(options.Frames, options.ScreenshotPath);
            if (host.Runtime.StopReason is { } reason)
            {
                ShowStop(reason.Message, options);
                return 1;
            }
            return host.Renderer.ScreenshotError == null ? 0 : 1;
        }
    }

    // No game runs: the window only shows why, and nothing is written to the folder another copy holds.
    private static void ShowRefusal(string message, CommandLine options, string dataFolder)
    {
        try
        {
            using var host = new WindowHost(GameIdentity.Title, dataFolder, options.Window, options.Msaa, ContentLibrary.Shared);
            ShowStop(message, options);
        }
        catch (WindowUnavailableException)
        {
            // The terminal has the message.
        }
    }

    // A scripted run (--frames) shows it for one frame, so nothing waits for a player.
    private static void ShowStop(string message, CommandLine options) =>
        StopNotice.Show(message, options.Frames == null ? StopNoticeTime : TimeSpan.Zero, options.ScreenshotPath);

    private static int RunHeadless(CommandLine options, string dataFolder, QuitSignals signals)
    {
        using var host = new HeadlessHost(dataFolder, rethrowHookExceptions: false, content: ContentLibrary.Shared);
        signals.Attach(host.Runtime);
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
            // Start still returns normally, so the caller goes on to its own StopReason check;
            // other exceptions pass up to Main.
            runtime.Stop(e);
        }
    }

    // The game starts from the start-up object of the boot scene, which loads "Main" in its place.
    private static void Boot(CommandLine options, Runtime runtime)
    {
        // Both samples bypass GameStartup.Boot and its catalogue check, though StartServices has
        // already run for them.
        if (options.Sample == "ui")
        {
            UiSample.Build(runtime);
            return;
        }
        if (options.Sample == "world") Scenes.Load("Sample");
        else GameStartup.Boot();
    }
}
