using System.Diagnostics;
using TestSupport;

namespace Game.Tests.Faults;

/// <summary>The built game run as a child process, as a shell starts it: its exit code and what it printed.</summary>
internal sealed record GameProcess(int ExitCode, string Out, string Err)
{
    private static readonly string[] ProgramFiles =
        ["CarParkPuzzle.dll", "CarParkPuzzle.deps.json", "CarParkPuzzle.runtimeconfig.json", "Engine.dll", "Platform.dll", "Raylib-cs.dll", "Jitter2.dll"];

    private static readonly TimeSpan QuitWithin = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Runs the game with <paramref name="args"/> until it quits; <paramref name="environment"/> sets variables (null
    /// removes one), <paramref name="folder"/> runs the copy there instead of the game next to the tests,
    /// <paramref name="workingFolder"/> is its current folder, and <paramref name="redirections"/> are a shell's
    /// redirections of the game's streams (such as "2>&amp;-", whose stream then reads empty here).
    /// </summary>
    public static GameProcess Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null,
        string? workingFolder = null, string? redirections = null)
    {
        using ChildProcess.Running game = Start(args, environment, folder, workingFolder, redirections);
        return Ended(game);
    }

    /// <summary>Starts the game as <see cref="Run"/> does, without waiting for it.</summary>
    public static ChildProcess.Running Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null,
        string? workingFolder = null, string? redirections = null)
    {
        ProcessStartInfo start = ChildProcess.Dotnet(Path.Combine(folder ?? AppContext.BaseDirectory, "CarParkPuzzle.dll"), args);
        if (redirections != null)
        {
            // The shell applies the redirections and then becomes the game.
            string[] words = [.. start.ArgumentList];
            start.FileName = "/bin/sh";
            start.ArgumentList.Clear();
            foreach (string word in (string[])["-c", $"exec dotnet \"$@\" {redirections}", "sh", .. words]) start.ArgumentList.Add(word);
        }
        if (workingFolder != null) start.WorkingDirectory = workingFolder;
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return ChildProcess.Start(start);
    }

    /// <summary>Waits for a started game to quit (a minute at most, then it is killed and this throws).</summary>
    public static GameProcess Ended(ChildProcess.Running game)
    {
        (int exitCode, string output, string errors) = game.WaitForExit(QuitWithin);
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
