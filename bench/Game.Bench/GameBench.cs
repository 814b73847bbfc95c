using System.Diagnostics;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Gameplay;

namespace Game.Bench;

/// <summary>Whole-game figures: the drive on the heaviest level, level switches, the window's frame time, start-up and memory.</summary>
internal static class GameBench
{
    public static void Main()
    {
        Log.ToStandardError = false;
        Drive();
        Switch();
        Window();
        Console.WriteLine($"peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB (working set)");
    }

    /// <summary>Headless frames per second on the level with the most vehicles, while every vehicle drives its kept route.</summary>
    private static void Drive()
    {
        List<string> names = LevelSolution.BundleLevelNames();
        (string name, int number, int vehicles) heaviest = ("", 0, -1);
        for (int i = 0; i < names.Count; i++)
        {
            using HeadlessHost probe = BootMain(i + 1);
            int count = GamePlay.Instance!.Level!.Vehicles.Count;
            if (count > heaviest.vehicles) heaviest = (names[i], i + 1, count);
        }

        // The kept routes win at any frame rate; they are driven here at 30 frames a second, several times so that
        // the figure is not the JIT's.
        int frames = 0, wins = 0;
        var watch = new Stopwatch();
        for (int round = 0; round < 20; round++)
        {
            using HeadlessHost host = BootMain(heaviest.number);
            host.FrameTime = 1f / 30f;
            foreach (Stroke stroke in LevelSolution.Load(heaviest.name)!) LevelPlayer.Draw(host, stroke);
            watch.Start();
            for (int f = 0; f < 600 && GamePlay.Instance!.GameState != GameState.Result; f++, frames++) host.Step();
            watch.Stop();
            if (GamePlay.Instance!.GameState == GameState.Result) wins++;
        }
        Console.WriteLine($"drive: {heaviest.name} ({heaviest.vehicles} vehicles), {frames} frames over 20 drives ({wins} won), {frames / watch.Elapsed.TotalSeconds:F0} frames/s headless");
        Reset();
    }

    /// <summary>Wall time and frames from pressing Next to a playable next level, headless at 60 frames a second.</summary>
    private static void Switch()
    {
        using HeadlessHost host = BootMain(11);
        var times = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            Qorn.Game.User.LevelNum++;
            var watch = Stopwatch.StartNew();
            GamePlay.Instance!.NextLevel();
            int frames = 0;
            while (!GamePlay.Instance.IsStageReady && frames < 600)
            {
                host.Step();
                frames++;
            }
            watch.Stop();
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (i == 0) Console.WriteLine($"level switch: {frames} frames of 1/60 s (the camera slides out and back in)");
        }
        Console.WriteLine($"level switch: median {Median(times):F1} ms of work for those frames");
        Reset();
    }

    /// <summary>The window under the virtual display: start to the first playable frame, then the median frame time.</summary>
    private static void Window()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("window: skipped (no display; run under xvfb-run)");
            return;
        }
        var start = Stopwatch.StartNew();
        // Uncapped, so that the frame time is the frame's work and not the wait for the display's rate.
        using var host = new WindowHost(Directory.CreateTempSubdirectory("car-park-bench-").FullName) { CapFrameRate = false };
        CarParkPuzzle.GameStartup.StartServices(host.Runtime);
        CarParkPuzzle.GameStartup.Boot();
        int bootFrames = 0;
        while (!(GamePlay.Instance is { IsStageReady: true, IsGameState: true }) && bootFrames < 2000)
        {
            host.RunFrame();
            bootFrames++;
        }
        start.Stop();
        Console.WriteLine($"start-up: {start.Elapsed.TotalMilliseconds:F0} ms and {bootFrames} frames to the first playable frame (window opened, boot scene, main scene, level 1)");

        var frameTimes = new List<double>();
        for (int i = 0; i < 600; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame();
            frameTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        Console.WriteLine($"window: median frame {Median(frameTimes):F2} ms, 90th percentile {Percentile(frameTimes, 0.9):F2} ms over 600 frames of level 1");
    }

    private static HeadlessHost BootMain(int levelNum)
    {
        Reset();
        var host = new HeadlessHost();
        CarParkPuzzle.GameStartup.RegisterComponents();
        Preferences.SetInt("LevelNum", levelNum);
        Scenes.Load("Main");
        host.Step(2);
        return host;
    }

    private static void Reset()
    {
        GamePlay.Instance = null;
        UIManager.Instance = null;
        Velmora.Game.Manager.Instance = null;
        AudioManager.Instance = null;
        Qorn.Game.Reset();
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double p)
    {
        List<double> sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Round(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}
