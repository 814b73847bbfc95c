using System.Diagnostics;
using Game.Tests.UI;

namespace Game.Bench;

/// <summary>The level switch: from Next (the won level's number already advanced) to the next level being playable, its template not yet loaded.</summary>
internal static class SwitchBench
{
    private const int FirstLevel = 2, LastLevel = 9;

    public static void Run(ResultTable table)
    {
        using GameRun run = BenchRun.Start(1);
        var work = new List<double>();
        var frames = new List<double>();
        for (int level = FirstLevel; level <= LastLevel; level++)
        {
            Qorn.Game.User.LevelNum = level;
            long start = Stopwatch.GetTimestamp();
            GamePlay.Instance!.NextLevel();
            frames.Add(BenchRun.StepUntilPlayable(run.Host, level));
            work.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        table.Add("level switch, Next to playable (level template loaded in it)",
            $"{Stats.Median(frames):F0} frames of 1/60 s, {Stats.Spread(work, "F1")} ms of work", "");
    }
}
