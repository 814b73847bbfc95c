using System.Diagnostics;
using Game.Tests.Gameplay;
using Game.Tests.UI;

namespace Game.Bench;

/// <summary>
/// Headless frames per second on Level_21 (four vehicles, as many as any shipped level has) while its vehicles drive their kept
/// routes at fixed 1/60 s frames, and the bytes those frames allocate. Only the frames from the release to the win are
/// timed; the drive is replayed (rebuild, draw, drive) for some seconds of warm-up, then in batches whose median is the figure.
/// </summary>
internal static class DriveBench
{
    // The kept strokes are drawn a pointer event per 1/30 s frame, as the solution tests replay them.
    private const float DrawFrameTime = 1f / 30f, DriveFrameTime = 1f / 60f;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    private const int Level = 21, MinWarmUpDrives = 10, Batches = 10, DrivesPerBatch = 20, MaxDriveFrames = 900;

    public static void Run(ResultTable table)
    {
        using GameRun run = BenchRun.Start(Level);
        string name = GamePlay.Instance!.Level!.Name;
        int vehicles = GamePlay.Instance.Level.Vehicles.Count;
        List<Stroke> strokes = LevelSolution.Load(name) ?? throw new InvalidOperationException($"{name} keeps no solution.");

        // Tiered compilation keeps promoting the drive's methods for a few seconds; the figure is the steady one after it.
        var warmUp = Stopwatch.StartNew();
        for (int i = 0; i < MinWarmUpDrives || warmUp.Elapsed < WarmUp; i++) Drive(run, strokes);
        var rates = new List<double>();
        long frames = 0, bytes = 0;
        int won = 0;
        for (int batch = 0; batch < Batches; batch++)
        {
            long batchFrames = 0;
            double seconds = 0;
            for (int i = 0; i < DrivesPerBatch; i++)
            {
                Result drive = Drive(run, strokes);
                batchFrames += drive.Frames;
                seconds += drive.Seconds;
                bytes += drive.Bytes;
                if (drive.Won) won++;
            }
            frames += batchFrames;
            rates.Add(batchFrames / seconds);
        }
        table.Add($"headless drive, {name} ({vehicles} vehicles), fixed 1/60 s frames",
            $"{Stats.Spread(rates, "F0")} frames/s over {frames} frames ({won} of {Batches * DrivesPerBatch} drives won)", ">= 6,000 frames/s");
        table.Add($"allocated per headless frame, {name} driving", $"{bytes / (double)frames:F0} B", "<= 1 KB (0 is the aim)");
    }

    private readonly record struct Result(int Frames, double Seconds, long Bytes, bool Won);

    // Draws every stroke on a freshly built copy of the level, then times the frames until the level is won.
    private static Result Drive(GameRun run, List<Stroke> strokes)
    {
        GamePlay play = GamePlay.Instance!;
        play.Restart();
        run.Host.FrameTime = DrawFrameTime;
        foreach (Stroke stroke in strokes) LevelPlayer.Draw(run.Host, stroke);
        run.Host.FrameTime = DriveFrameTime;
        int frames = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        while (play.GameState != GameState.Result && frames < MaxDriveFrames)
        {
            run.Host.Step();
            frames++;
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return new Result(frames, seconds, GC.GetAllocatedBytesForCurrentThread() - bytes, play.GameState == GameState.Result);
    }
}
