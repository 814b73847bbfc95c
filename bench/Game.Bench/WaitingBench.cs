using Game.Tests.UI;

namespace Game.Bench;

/// <summary>Bytes allocated on the main thread per steady headless frame while level 1 waits for the first touch.</summary>
internal static class WaitingBench
{
    private const int WarmUpFrames = 180, MeasuredFrames = 600;

    public static void Run(ResultTable table)
    {
        using GameRun run = BenchRun.Start(1);
        run.Host.Step(WarmUpFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.Step(MeasuredFrames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        table.Add("allocated per steady headless frame, level 1 waiting", $"{bytes / (double)MeasuredFrames:F0} B", "<= 256 B (0 is the aim)");
    }
}
