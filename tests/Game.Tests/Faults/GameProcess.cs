using System.Diagnostics;

namespace Game.Tests.Faults;

/// <summary>The built game run as a child process, as a shell starts it: its exit code and what it printed.</summary>
internal sealed record GameProcess(int ExitCode, string Out, string Err)
{
    private static readonly string[] ProgramFiles =
        ["CarParkPuzzle.dll", "CarParkPuzzle.deps.json", "CarParkPuzzle.runtimeconfig.json", "Engine.dll", "Platform.dll", "Raylib-cs.dll", "Jitter2.dll"];

    /// <summary>
    /// Runs the game with <paramref name="args"/>; <paramref name="environment"/> sets variables (null removes one),
    /// <paramref name="folder"/> runs the copy there instead of the game next to the tests, and
    /// <paramref name="redirections"/> are a shell's redirections of the game's streams (such as "2>&amp;-", whose
    /// stream then reads empty here).
    /// </summary>
    public static GameProcess Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null,
        string? redirections = null)
    {
        var start = new ProcessStartInfo(redirections == null ? "dotnet" : "/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (redirections != null) foreach (string word in (string[])["-c", $"exec dotnet \"$@\" {redirections}", "sh"]) start.ArgumentList.Add(word);
        start.ArgumentList.Add(Path.Combine(folder ?? AppContext.BaseDirectory, "CarParkPuzzle.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using Process game = Process.Start(start)!;
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(60_000))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not quit: {string.Join(' ', args)}");
        }
        return new GameProcess(game.ExitCode, output.Result, errors.Result);
    }

    /// <summary>A copy of the built game in a fresh folder, whose assets a test may damage.</summary>
    public static string CopyOfGame()
    {
        string to = Directory.CreateTempSubdirectory("car-park-game-").FullName;
        foreach (string file in ProgramFiles) File.Copy(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(to, file));
        foreach (string tree in (string[])["runtimes", "assets"]) AssetCopy.CopyTree(Path.Combine(AppContext.BaseDirectory, tree), Path.Combine(to, tree));
        return to;
    }
}
