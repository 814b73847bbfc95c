using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Content;
using TestSupport;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>The game ended from outside, by a signal or by its X server going away: it logs why, writes what changed and exits with a known code.</summary>
public sealed class OutsideQuitTests
{
    private const string ServerGone = "the X server goes away";

    public static TheoryData<string, int, string> Ends => new()
    {
        // what ends the run, its exit code, the line the log must hold
        { "SIGTERM", 143, "[info] SIGTERM received: the game quits after this frame." },
        { "SIGINT", 130, "[info] SIGINT received: the game quits after this frame." },
        { "SIGHUP", 129, "[info] SIGHUP received: the game quits after this frame." },
        { ServerGone, 1, "went away; the game quits." },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void TheGameSaysWhyItEndsAndLeavesItsFilesWhole(string how, int exitCode, string logged)
    {
        using PrivateXServer? server = how == ServerGone ? StartServer() : null;
        if (server == null && Ignored(Signal(how)))
            Assert.Skip($"{how} is ignored by this test run (a shell started it in the background), and the game keeps it ignored.");
        string data = Directory.CreateTempSubdirectory("car-park-data-").FullName;
        string prefs = Path.Combine(data, PreferenceStore.FileName);
        try
        {
            GameProcess run;
            using (ChildProcess.Running game = server == null
                ? GameProcess.Start(["--headless", "--data-dir", data])
                : GameProcess.Start(["--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null }))
            {
                // The profile is first written at the end of the first frame: the game is under way.
                Assert.True(game.WaitUntil(() => File.Exists(prefs)), "the game never wrote its profile");
                if (server != null) server.Dispose();
                else Assert.Equal(0, Kill(game.Id, Signal(how)));
                run = GameProcess.Ended(game);
            }

            Assert.True(run.ExitCode == exitCode, $"exit code {run.ExitCode}: {run.Err}");
            Assert.Contains(logged, File.ReadAllText(Path.Combine(data, "game.log")));
            Assert.True(new PreferenceStore(prefs).HasKey("LevelNum"), "the profile lost its level");
            Assert.Empty(Directory.GetFiles(data, "*.tmp-*"));
            Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static PrivateXServer StartServer()
    {
        PrivateXServer? server = PrivateXServer.TryStart();
        if (server == null) Assert.Skip("Xvfb is not installed or did not start.");
        return server;
    }

    private static int Signal(string name) => name switch
    {
        "SIGHUP" => 1,
        "SIGINT" => 2,
        "SIGTERM" => 15,
        _ => 0,
    };

    // A signal this process ignores, its children start ignoring (a shell without job control ignores SIGINT in
    // what it starts in the background).
    private static bool Ignored(int signal)
    {
        string? mask = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return mask != null && (ulong.Parse(mask["SigIgn:".Length..].Trim(), NumberStyles.HexNumber) & (1UL << (signal - 1))) != 0;
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);
}
