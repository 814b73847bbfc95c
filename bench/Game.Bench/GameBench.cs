using Engine.Core;

namespace Game.Bench;

/// <summary>
/// Whole-game figures in one run, printed as one table at the end: headless figures in this process, the window's
/// frames in this process beside a bare raylib program replaying the same recorded frame, and start-up as cold child
/// processes timed against the same bare program.
/// </summary>
internal static class GameBench
{
    /// <summary>Runs every part, or with "startup" only the start-up part.</summary>
    public static int Main(string[] args)
    {
        Log.ToStandardError = false;
        var table = new ResultTable();
        bool startupOnly = args is ["startup"];
        if (!startupOnly)
        {
            // The switch runs first: it must find its level templates not yet loaded by this process.
            SwitchBench.Run(table);
            WaitingBench.Run(table);
            DriveBench.Run(table);
            PreferenceWritesBench.Run(table);
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            table.Note("window and start-up figures skipped: no display (run under xvfb-run)");
        }
        else
        {
            if (!startupOnly) WindowBench.Run(table);
            StartupBench.Run(table);
        }
        table.Print();
        return 0;
    }
}
