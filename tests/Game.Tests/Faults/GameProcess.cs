using System.Diagnostics;
using TestSupport;

namespace Game.Tests.Faults;

/// <summary>The built game run as a child process, as a shell starts it: its exit code and what it printed.</summary>
internal sealed record GameProcess(int ExitCode, string Out, string Err)
{
    private static readonly string[] ProgramFiles =
        ["CarParkPuzzle.dll", "CarParkPuzzle.deps.json", "CarParkPuzzle.runtimeconfig.json", "Engine.dll", "Platform.dll", "Raylib-cs.dll", "Jitter2.dll"];

    /// <summary>
    /// Runs the game with <paramref name="args"/>; <paramref name="environment"/> sets variables (null removes one),
    /// <paramref name="folder"/> runs the copy there instead of the game next to the tests.
    /// </summary>
    public static GameProcess Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null)
    {
        ProcessStartInfo start = ChildProcess.Dotnet(Path.Combine(folder ?? AppContext.BaseDirectory, "CarParkPuzzle.dll"), args);
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        (int exitCode, string output, string errors) = ChildProcess.Run(start, TimeSpan.FromSeconds(60));
        return new GameProcess(exitCode, output, errors);
    }

    /// <summary>A copy of the built game in a fresh folder, whose assets a test may damage; it goes when the tests end.</summary>
    public static string CopyOfGame()
    {
        string to = TempFolder.UntilExit("car-park-game-");
        foreach (string file in ProgramFiles) File.Copy(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(to, file));
        foreach (string tree in (string[])["runtimes", "assets"]) AssetCopy.CopyTree(Path.Combine(AppContext.BaseDirectory, tree), Path.Combine(to, tree));
        return to;
    }
}
