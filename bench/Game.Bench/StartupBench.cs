using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// Start-up as whole new processes, timed from just before the start to the game's marks: the published game
/// (ReadyToRun) and the plain build, each to its first window frame and first playable frame, and headless to its first
/// playable frame, taking turns with the minimal Raylib-cs window program; then the game's own peak memory.
/// </summary>
internal static class StartupBench
{
    private const int Rounds = 7, MemoryRuns = 3, MemoryPlaySeconds = 3;

    public static void Run(ResultTable table)
    {
        Programs.PublishGame();
        var reference = new List<double>();
        var published = new Timings();
        var built = new Timings();
        for (int round = 0; round < Rounds; round++)
        {
            // A fresh data folder remembers no renderer, so the game's window opens without multisampling; asking for it
            // alone adds over 100 ms to opening a window on a software renderer, so the reference goes without it too.
            using (var child = new ChildRun(Programs.Reference, "--no-msaa")) reference.Add(child.WaitForMark(BenchMarks.FirstWindowFrame));
            published.Measure(Programs.PublishedGame);
            built.Measure(Programs.BuiltGame);
        }

        double bare = Stats.Median(reference);
        table.Add("start to first window frame, minimal Raylib-cs window program", $"{Stats.Spread(reference, "F0")} ms", "");
        table.Add("start to first window frame, published game (ReadyToRun)", Ratio(published.WindowFrame, bare), "<= 1.2x");
        table.Add("start to first window frame, plain build", Ratio(built.WindowFrame, bare), "");
        table.Add("start to first playable frame, window, published / plain", $"{Stats.Median(published.Playable):F0} / {Stats.Median(built.Playable):F0} ms", "");
        table.Add("start to first playable frame, headless, published / plain", $"{Stats.Median(published.Headless):F0} / {Stats.Median(built.Headless):F0} ms", "");

        var peaks = new List<double>();
        for (int i = 0; i < MemoryRuns; i++)
        {
            using var data = new DataFolder();
            using var child = new ChildRun(Programs.PublishedGame, "--data-dir", data.Path);
            child.WaitForMark(BenchMarks.FirstPlayableFrame);
            Thread.Sleep(TimeSpan.FromSeconds(MemoryPlaySeconds));
            peaks.Add(child.PeakWorkingSet / (1024.0 * 1024.0));
        }
        table.Add($"the game's peak working set (published, window, start and {MemoryPlaySeconds} s of level 1)", $"{Stats.Median(peaks):F0} MiB", "");
    }

    private static string Ratio(List<double> ms, double bare) => $"{Stats.Median(ms):F0} ms = {Stats.Median(ms) / bare:F2}x";

    /// <summary>A fresh data folder for one child, removed once the child has ended (dispose it after the child).</summary>
    private sealed class DataFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("car-park-bench-start-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>The start-up times of one program, a fresh data folder each time.</summary>
    private sealed class Timings
    {
        public List<double> WindowFrame { get; } = new();

        public List<double> Playable { get; } = new();

        public List<double> Headless { get; } = new();

        public void Measure(string game)
        {
            using (var data = new DataFolder())
            using (var window = new ChildRun(game, "--data-dir", data.Path))
            {
                WindowFrame.Add(window.WaitForMark(BenchMarks.FirstWindowFrame));
                Playable.Add(window.WaitForMark(BenchMarks.FirstPlayableFrame));
            }
            using var headlessData = new DataFolder();
            using var headless = new ChildRun(game, "--headless", "--data-dir", headlessData.Path);
            Headless.Add(headless.WaitForMark(BenchMarks.FirstPlayableFrame));
        }
    }
}
