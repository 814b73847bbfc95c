using Engine.Content;
using Engine.Core;
using TestSupport;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>A headless run of the program that is expected to stop: its exit code, the one stop message and the log file.</summary>
internal sealed record StoppedRun(int ExitCode, string Stop, string LogFile)
{
    /// <summary>Runs the program headless for up to <paramref name="frames"/> frames on a fresh data folder holding <paramref name="level"/>.</summary>
    public static StoppedRun Headless(int level = 1, int frames = 150)
    {
        using var data = new TempFolder("car-park-data-");
        var profile = new PreferenceStore(Path.Combine(data.Path, PreferenceStore.FileName));
        profile.SetInt("LevelNum", level);
        profile.Save();
        var errors = new List<string>();
        void Keep(LogLevel l, string line)
        {
            if (l == LogLevel.Error) lock (errors) errors.Add(line);
        }
        Log.Written += Keep;
        int code;
        try
        {
            code = CarParkPuzzle.Program.Main(["--headless", "--frames", frames.ToString(), "--data-dir", data.Path]);
        }
        finally
        {
            Log.Written -= Keep;
        }
        string stop = Assert.Single(errors, e => e.StartsWith("The game stopped", StringComparison.Ordinal));
        return new StoppedRun(code, stop, File.ReadAllText(Path.Combine(data.Path, "game.log")));
    }
}
