using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace RaylibReference;

/// <summary>
/// The bare Raylib-cs program the game is measured against. It opens a window of the game's size with the game's flags
/// (resizable, vsync hint, 4x MSAA unless --no-msaa) and then either shows one cleared frame and quits (no arguments:
/// the minimal window program) or replays a recorded game frame ("replay FOLDER [--frames N] [--screenshot FILE]") and
/// prints the median and 90th-percentile frame times.
/// </summary>
internal static class Program
{
    private const int WarmUpFrames = 30;

    private static int Main(string[] args)
    {
        bool msaa = !args.Contains("--no-msaa");
        string? folder = args.Length >= 2 && args[0] == "replay" ? args[1] : null;
        int frames = int.Parse(Option(args, "--frames") ?? "300", CultureInfo.InvariantCulture);
        string? screenshot = Option(args, "--screenshot");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (msaa ? ConfigFlags.Msaa4xHint : 0));
        (int width, int height) = folder == null ? (540, 960) : FrameSize(folder);
        Raylib.InitWindow(width, height, "Car Park Puzzle");
        if (!Raylib.IsWindowReady()) return 1;
        if (folder == null)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(15, 15, 20, 255));
            Raylib.EndDrawing();
            Console.WriteLine("bench-mark first-window-frame");
        }
        else
        {
            Replay(new FrameReplay(folder), frames, screenshot);
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static void Replay(FrameReplay frame, int frames, string? screenshot)
    {
        for (int i = 0; i < WarmUpFrames; i++) frame.Draw();
        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame.Draw();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        if (screenshot != null) frame.Draw(screenshot);
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant($"frame-ms median {times[frames / 2]:F3} p90 {times[(int)(frames * 0.9)]:F3}"));
    }

    private static (int, int) FrameSize(string folder)
    {
        using var r = new BinaryReader(File.OpenRead(Path.Combine(folder, Bench.FrameFile.Name)));
        r.ReadString();
        return (r.ReadInt32(), r.ReadInt32());
    }

    private static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
