using System.Diagnostics;
using System.Globalization;
using CarParkPuzzle;
using Engine.Hosting;
using Game.Tests.UI;
using Raylib_cs;

namespace Game.Bench;

/// <summary>
/// The game in a window in this process, on level 1 as a fresh profile opens it: the median frame and the bytes a
/// steady frame allocates, one frame recorded, and the bare raylib reference replaying that recorded frame with the
/// same window flags, with and without 4x MSAA, in child processes taking turns with the game.
/// </summary>
internal static class WindowBench
{
    private const int WarmUpFrames = 120, Rounds = 5, FramesPerRound = 200;

    public static void Run(ResultTable table)
    {
        string folder = Directory.CreateTempSubdirectory("car-park-bench-frame-").FullName;
        CarParkPuzzle.ClassWideState.Reset();
        // Uncapped, so a frame reads its own cost; with MSAA, so it matches the replay that has it.
        using var host = new WindowHost(CarParkPuzzle.GameIdentity.Title, Path.Combine(folder, "data"), msaa: true, content: Engine.Content.ContentLibrary.Shared) { CapFrameRate = false };
        GameStartup.StartServices(host.Runtime);
        GameStartup.Boot();
        for (int i = 0; i < 3000 && !BenchRun.Playable; i++) host.RunFrame();
        for (int i = 0; i < WarmUpFrames; i++) host.RunFrame();

        var recorder = new FrameRecorder();
        host.Renderer.NextFrameRecorder = recorder;
        host.Renderer.ScreenshotPath = Path.Combine(folder, "game.png");
        host.RunFrame();
        recorder.Save(folder, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), host.Runtime);

        // Each round puts the game's frames next to the replay's, so that a change in the machine's load touches both.
        var game = new List<double>();
        var ratios = new List<double>();
        var shares = new List<double>();
        var replays = new List<double>();
        long bytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var frames = new List<double>(FramesPerRound);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            game.AddRange(frames);
            double withMsaa = Replay(folder, msaa: true, screenshot: round == 0 ? Path.Combine(folder, "replay.png") : null);
            double withoutMsaa = Replay(folder, msaa: false);
            replays.Add(withMsaa);
            ratios.Add(Stats.Median(frames) / withMsaa);
            shares.Add(100 * (1 - withoutMsaa / withMsaa));
        }

        table.Add("allocated per window frame, level 1 waiting", $"{bytes / (double)(Rounds * FramesPerRound):F0} B", "<= 1 KB");
        table.Add("window frame, level 1 (Xvfb, software GL, 4x MSAA, uncapped)", $"median {Stats.Median(game):F2} ms, 90th percentile {Stats.Percentile(game, 0.9):F2} ms", "");
        table.Add("  the same recorded frame in bare Raylib-cs", $"median {Stats.Median(replays):F2} ms; game / bare {Stats.Spread(ratios, "F2")}x", "");
        table.Add("  4x MSAA share of that frame (bare replay with and without)", $"{Stats.Spread(shares, "F0")}%; the default on {GlRenderer.Query() ?? "this renderer"}: {(GlRenderer.SuitsMsaa(GlRenderer.Query()) ? "on" : "off")}", "a setting with a fitting default");
        table.Note($"recorded frame, the game's screenshot and the replay's in {folder}; the replay differs in {DifferingPixels(folder):F2}% of pixels");
    }

    // The replay's median frame time in milliseconds.
    private static double Replay(string folder, bool msaa, string? screenshot = null)
    {
        var args = new List<string> { "replay", folder, "--frames", FramesPerRound.ToString(CultureInfo.InvariantCulture) };
        if (!msaa) args.Add("--no-msaa");
        if (screenshot != null) args.AddRange(["--screenshot", screenshot]);
        using var child = new ChildRun(Programs.Reference, [.. args]);
        string[] words = child.WaitForLine("frame-ms").Line.Split(' ');
        return double.Parse(words[2], CultureInfo.InvariantCulture);
    }

    // Pixels whose colour differs by more than a rounding step in any channel, in percent.
    private static double DifferingPixels(string folder)
    {
        Image a = Raylib.LoadImage(Path.Combine(folder, "game.png"));
        Image b = Raylib.LoadImage(Path.Combine(folder, "replay.png"));
        try
        {
            if (a.Width != b.Width || a.Height != b.Height) return 100;
            int differing = 0;
            for (int y = 0; y < a.Height; y++)
                for (int x = 0; x < a.Width; x++)
                {
                    Color p = Raylib.GetImageColor(a, x, y), q = Raylib.GetImageColor(b, x, y);
                    if (Math.Abs(p.R - q.R) > 2 || Math.Abs(p.G - q.G) > 2 || Math.Abs(p.B - q.B) > 2) differing++;
                }
            return 100.0 * differing / (a.Width * a.Height);
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
