using System.Diagnostics;

namespace Game.Tests.Faults;

/// <summary>The built game run as a child process, as a shell starts it: its exit code and what it printed.</summary>
internal sealed record GameProcess(int ExitCode, string Out, string Err)
{
    private static readonly string[] ProgramFiles =
        ["CarParkPuzzle.dll", "CarParkPuzzle.deps.json", "CarParkPuzzle.runtimeconfig.json", "Engine.dll", "Platform.dll", "Raylib-cs.dll", "Jitter2.dll"];

    /// <summary>
    /// Runs the game with <paramref name="args"/> until it quits; <paramref name="environment"/> sets variables (null
    /// removes one), <paramref name="folder"/> runs the copy there instead of the game next to the tests,
    /// <paramref name="workingFolder"/> is its current folder, and <paramref name="redirections"/> are a shell's
    /// redirections of the game's streams (such as "2>&amp;-", whose stream then reads empty here).
    /// </summary>
    public static GameProcess Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null,
        string? workingFolder = null, string? redirections = null)
    {
        using Running game = Start(args, environment, folder, workingFolder, redirections);
        return game.WaitForExit();
    }

    /// <summary>Starts the game as <see cref="Run"/> does, without waiting for it.</summary>
    public static Running Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null,
        string? workingFolder = null, string? redirections = null)
    {
        var start = new ProcessStartInfo(redirections == null ? "dotnet" : "/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (redirections != null) foreach (string word in (string[])["-c", $"exec dotnet \"$@\" {redirections}", "sh"]) start.ArgumentList.Add(word);
        if (workingFolder != null) start.WorkingDirectory = workingFolder;
        start.ArgumentList.Add(Path.Combine(folder ?? AppContext.BaseDirectory, "CarParkPuzzle.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new Running(Process.Start(start)!, string.Join(' ', args));
    }

    /// <summary>A copy of the built game in a fresh folder, whose assets a test may damage.</summary>
    public static string CopyOfGame()
    {
        string to = Directory.CreateTempSubdirectory("car-park-game-").FullName;
        foreach (string file in ProgramFiles) File.Copy(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(to, file));
        foreach (string tree in (string[])["runtimes", "assets"]) AssetCopy.CopyTree(Path.Combine(AppContext.BaseDirectory, tree), Path.Combine(to, tree));
        return to;
    }

    /// <summary>A game started and not yet waited for; disposing of it kills it when it still runs.</summary>
    internal sealed class Running : IDisposable
    {
        private readonly Process _game;
        private readonly string _args;
        private readonly Task<string> _output;
        private readonly Task<string> _errors;

        public Running(Process game, string args)
        {
            _game = game;
            _args = args;
            _output = game.StandardOutput.ReadToEndAsync();
            _errors = game.StandardError.ReadToEndAsync();
        }

        /// <summary>The game's process id.</summary>
        public int Id => _game.Id;

        /// <summary>Whether the game has quit.</summary>
        public bool HasExited => _game.HasExited;

        /// <summary>Waits for the game to quit (a minute at most, then it is killed and this throws).</summary>
        public GameProcess WaitForExit()
        {
            if (!_game.WaitForExit(60_000))
            {
                _game.Kill(entireProcessTree: true);
                throw new TimeoutException($"the game did not quit: {_args}");
            }
            return new GameProcess(_game.ExitCode, _output.Result, _errors.Result);
        }

        /// <summary>Waits until <paramref name="done"/> holds while the game runs; false when it quit first or 30 s passed.</summary>
        public bool WaitUntil(Func<bool> done)
        {
            var waited = Stopwatch.StartNew();
            while (!done())
            {
                if (_game.HasExited || waited.Elapsed > TimeSpan.FromSeconds(30)) return false;
                Thread.Sleep(20);
            }
            return true;
        }

        public void Dispose()
        {
            if (!_game.HasExited) _game.Kill(entireProcessTree: true);
            _game.WaitForExit();
            _game.Dispose();
        }
    }
}
