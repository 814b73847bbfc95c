/*
 * Starts the game as a child process with bad arguments, folders, streams or displays, and checks
 * its exit code and what it prints. Exit code 2 stands for a command line that cannot be parsed, 1
 * for surroundings or output that fail, and 0 for a run that could go on. Most theories take their
 * cases from the table above them; the multisampling one calls the parser directly, without a
 * process. Folders, locks and permissions set up for a case belong to the test, which undoes them
 * after the child has ended.
 */
using Engine.Content;
using System.Diagnostics;
using System.Runtime.Versioning;
using TestSupport;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Command lines and surroundings the game cannot work with: one clear message, a plain exit code, never a crash.</summary>
public sealed class CommandLineFaultTests
{
    /// <summary>
    /// The first text is also the key that the test's two switches match to build the case. A key
    /// they don't know falls through to an ordinary, usable "data" folder, and the expected exit
    /// code 1 would then not come.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        // how the data folder is unusable, what the message gives as the cause
        { "a file", "it is a file, not a folder" },
        { "an empty name", "the name is empty" },
        { "under a file", "is a file, not a folder" },
        { "a very long name", "the name is too long" },
        { "XDG_DATA_HOME a file", "is a file, not a folder" },
        { "game.log a folder", "game.log in it: it is a folder" },
        { "game.log a named pipe", "game.log in it: it is a named pipe, not a regular file" },
        { "unwritable", "no permission to write there" },
        { "immutable", "no permission to write there" },
        // .NET gives the current folder for a home that does not exist.
        { "no home folder", "does not exist, and XDG_DATA_HOME is not set" },
        // Room for a short trial name, but not for the temporary files of the saves.
        { "a name near the limit", "the name is too long" },
        { "in use by another copy", "another copy of the game is using it" },
    };

    /// <summary>
    /// Builds the unusable folder in a scratch directory, runs the game there and expects a single
    /// line on standard error with the folder and the cause. The "unwritable" case relies on mode
    /// bits, which don't bind the superuser; the "immutable" case does bind it, but setting that
    /// attribute needs privileges.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableFolders))]
    [SupportedOSPlatform("linux")]
    public void AnUnusableDataFolderIsNamedWithItsCause(string how, string cause)
    {
        if (how == "unwritable" && Environment.IsPrivilegedProcess) Assert.Skip("The superuser writes into read-only folders.");
        using var scratchFolder = new TempFolder("car-park-folders-");
        string scratch = scratchFolder.Path;
        string file = Path.Combine(scratch, "file");
        File.WriteAllText(file, "not a folder");
        // For the XDG_DATA_HOME and home cases this path is never passed to the game: it is the
        // one the game must work out from its environment and name in the message. 300 characters
        // exceed the usual 255 for one file name. A Linux path holds at most 4095 characters, so
        // 4046 leaves 49 for a separator and a file name.
        string folder = how switch
        {
            "a file" => file,
            "an empty name" => "",
            "under a file" or "XDG_DATA_HOME a file" => Path.Combine(file, "car-park-puzzle"),
            "a very long name" => Path.Combine(scratch, new string('d', 300)),
            "no home folder" => Path.Combine(scratch, "gone", ".local", "share", "car-park-puzzle"),
            "a name near the limit" => NameOfLength(scratch, 4046),
            _ => Path.Combine(scratch, "data"),
        };
        FileLock? otherCopy = null;
        var environment = new Dictionary<string, string?>();
        // Two frames keep the run short should the folder be accepted after all. The cases that
        // test the default location replace these arguments to leave out --data-dir.
        string[] args = ["--headless", "--frames", "2", "--data-dir", folder];
        switch (how)
        {
            case "XDG_DATA_HOME a file":
                environment["XDG_DATA_HOME"] = file;
                args = ["--headless", "--frames", "2"];
                break;
            case "no home folder":
                // Null stands for a variable that is not set, which the expected message also
                // says.
                environment["XDG_DATA_HOME"] = null;
                environment["HOME"] = Path.Combine(scratch, "gone");
                args = ["--headless", "--frames", "2"];
                break;
            case "in use by another copy":
                Directory.CreateDirectory(folder);
                // The test process itself plays the other copy: it holds this lock while the child
                // runs and lets go in the finally block.
                otherCopy = FileLock.TryTake(Path.Combine(folder, "game.lock"));
                break;
            case "game.log a folder":
                Directory.CreateDirectory(Path.Combine(folder, "game.log"));
                break;
            case "game.log a named pipe":
                Directory.CreateDirectory(folder);
                PlantedEntry.Plant(Path.Combine(folder, "game.log"), FileKind.NamedPipe);
                break;
            case "unwritable":
                Directory.CreateDirectory(folder);
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            case "immutable":
                Directory.CreateDirectory(folder);
                // Any result but 0 skips the case, including the -1 that Chattr gives when the
                // tool is missing.
                if (Chattr("+i", folder) == 0) break;
                Directory.Delete(scratch, recursive: true);
                Assert.Skip("chattr +i is not allowed here.");
                // Assert.Skip throws, so this is not reached; C# still demands an end to the case.
                break;
        }
        try
        {
            // Running inside the scratch folder makes a profile written to the current folder show
            // up there, as the check for ".local" below needs.
            GameProcess run = GameProcess.Run(args, environment, workingFolder: scratch);

            Assert.Equal(1, run.ExitCode);
            Assert.StartsWith($"CarParkPuzzle: cannot use the data folder '{folder}': ", run.Err);
            Assert.Contains(cause, run.Err);
            Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.False(Directory.Exists(Path.Combine(scratch, ".local")), "the profile went to the current folder");
        }
        finally
        {
            // These steps run before scratchFolder is disposed, as an immutable folder can't be
            // deleted until the attribute is taken off.
            otherCopy?.Dispose();
            if (how == "immutable") Chattr("-i", folder);
            if (how == "unwritable") File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void AFolderInUseIsFreedWhenTheCopyHoldingItIsKilled()
    {
        string data = Directory.CreateTempSubdirectory("car-park-data-").FullName;
        try
        {
            // Without --frames this copy keeps running until the using block ends and kills it.
            using (ChildProcess.Running first = GameProcess.Start(["--headless", "--data-dir", data]))
            {
                // The profile file is the sign that the first copy is up and has the folder;
                // starting the second any sooner would be a race.
                Assert.True(first.WaitUntil(() => File.Exists(Path.Combine(data, PreferenceStore.FileName))), "the first copy never wrote its profile");
                GameProcess second = GameProcess.Run(["--headless", "--frames", "2", "--data-dir", data]);
                Assert.Equal(1, second.ExitCode);
                Assert.Contains("another copy of the game is using it", second.Err);
            } // killed here, with no chance to let go of anything

            GameProcess third = GameProcess.Run(["--headless", "--frames", "2", "--data-dir", data]);
            // Written as a condition so that a failure shows what the game printed.
            Assert.True(third.ExitCode == 0, third.Err);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Help wins even after other valid flags, and standard output must hold the usage text and a
    /// newline, nothing else.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help")]
    public void HelpPrintsTheUsageAlone(params string[] args)
    {
        GameProcess run = GameProcess.Run(args);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(CarParkPuzzle.CommandLine.Usage + Environment.NewLine, run.Out);
        Assert.Empty(run.Err);
    }

    /// <summary>
    /// Writes to /dev/full fail as on a full disk, while "&gt;&amp;-" closes the stream. Losing
    /// standard error leaves the exit code as it would have been: 0 for a run, 2 for a usage error,
    /// 1 for an unusable folder. Losing standard output turns --help into 1, since the usage is all
    /// it has to deliver.
    /// </summary>
    public static TheoryData<string, string[], int, string?> ClosedOrFullStreams => new()
    {
        // the shell's redirections, the command line (DATA: a fresh data folder), the exit code, what game.log says (null: nothing)
        { "2>/dev/full", ["--headless", "--frames", "30", "--data-dir", "DATA"], 0, "Standard error cannot be written (No space left on device)" },
        { "2>&-", ["--headless", "--frames", "30", "--data-dir", "DATA"], 0, "Standard error cannot be written (" },
        { ">/dev/full", ["--help"], 1, null },
        { ">&-", ["--help"], 1, null },
        { "2>/dev/full", ["--no-such-flag"], 2, null },
        { "2>&-", ["--data-dir", ""], 1, null },
    };

    [Theory]
    [MemberData(nameof(ClosedOrFullStreams))]
    public void AClosedOrFullStandardStreamCostsItsLinesNotTheRun(string redirections, string[] args, int exitCode, string? logged)
    {
        string data = Directory.CreateTempSubdirectory("car-park-data-").FullName;
        GameProcess run = GameProcess.Run(args.Select(a => a == "DATA" ? data : a), redirections: redirections);

        Assert.True(run.ExitCode == exitCode, $"exit code {run.ExitCode}: {run.Err}");
        Assert.DoesNotContain("Unhandled exception", run.Out + run.Err);
        if (logged != null)
        {
            string[] log = File.ReadAllLines(Path.Combine(data, "game.log"));
            // The inner call returns the one matching line, so this checks both that the loss is
            // logged once and that it gives the reason.
            Assert.Contains(logged, Assert.Single(log, l => l.Contains("Standard error cannot be written", StringComparison.Ordinal)));
            Assert.Contains(log, l => l.Contains("[info] ", StringComparison.Ordinal));
        }
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// A flag in a value's place is refused even if it is --help, which here does not print the
    /// help and exit with 0.
    /// </summary>
    public static TheoryData<string[], string> FlagsForValues => new()
    {
        // the command line, the refusal
        { ["--data-dir", "--headless", "--frames", "30"], "--data-dir needs a value, not the flag '--headless'" },
        { ["--headless", "--frames", "--data-dir", "data"], "--frames needs a value, not the flag '--data-dir'" },
        { ["--screenshot", "--msaa", "on"], "--screenshot needs a value, not the flag '--msaa'" },
        { ["--sample", "--help"], "--sample needs a value, not the flag '--help'" },
        { ["--window", "--frames", "3"], "--window needs a value, not the flag '--frames'" },
        { ["--msaa", "--headless"], "--msaa needs a value, not the flag '--headless'" },
    };

    [Theory]
    [MemberData(nameof(FlagsForValues))]
    public void AFlagWhereAValueBelongsIsAUsageError(string[] args, string refusal)
    {
        string scratch = Directory.CreateTempSubdirectory("car-park-folders-").FullName;
        try
        {
            GameProcess run = GameProcess.Run(args, workingFolder: scratch);

            Assert.Equal(2, run.ExitCode);
            Assert.Equal($"CarParkPuzzle: {refusal}\n{CarParkPuzzle.CommandLine.Usage}\n", run.Err);
            // A flag or word wrongly taken as a value could leave a file or folder behind, such as
            // "data" from the second row.
            Assert.Empty(Directory.EnumerateFileSystemEntries(scratch));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    public static TheoryData<string[], bool?, string?> MsaaLines => new()
    {
        // the command line, the multisampling asked for (null: the default), the refusal
        { ["--msaa", "on"], true, null },
        { ["--msaa", "off", "--frames", "3"], false, null },
        { ["--frames", "3"], null, null },
        { ["--msaa", "yes"], null, "--msaa needs on or off, not 'yes'" },
        { ["--msaa"], null, "--msaa needs a value" },
        { ["--headless", "--msaa", "off"], null, "--msaa needs a window; drop --headless" },
    };

    /// <summary>
    /// Parse gives either a line or an error: each refused row must return null, and each accepted
    /// row a null error. Msaa has three states, so that "not given" stays distinct from "off".
    /// </summary>
    [Theory]
    [MemberData(nameof(MsaaLines))]
    public void MultisamplingIsOnOrOffAndNeedsAWindow(string[] args, bool? msaa, string? refusal)
    {
        CarParkPuzzle.CommandLine? line = CarParkPuzzle.CommandLine.Parse(args, out string? error);

        Assert.Equal(refusal, error);
        if (refusal == null) Assert.Equal(msaa, line!.Msaa);
        else Assert.Null(line);
    }

    public static TheoryData<string?, string> NoDisplays => new()
    {
        // DISPLAY, the cause named
        { null, "DISPLAY is not set" },
        { "", "DISPLAY is not set" },
        { UnusedDisplay(), "does not answer" },
    };

    /// <summary>
    /// WAYLAND_DISPLAY is cleared too, or a desktop session could still offer the game a window.
    /// The one line printed must name the cause and point to --headless.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoDisplays))]
    public void WithoutADisplayTheWindowedGameSaysSoAndQuits(string? display, string cause)
    {
        using var data = new TempFolder("car-park-data-");
        GameProcess run = GameProcess.Run(["--frames", "2", "--data-dir", data.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No window could be opened: ", line);
        Assert.Contains(cause, line);
        Assert.Contains("--headless", line);
    }

    // A folder name of exactly `length` characters, made of folders of 200-character names.
    private static string NameOfLength(string under, int length)
    {
        // Each round adds a separator and 200 characters, 201 in all, and stops while there is
        // still room for the last name. From a 30-character folder to 4046, 19 rounds reach 3849.
        string path = under;
        while (length - path.Length > 201) path = Path.Combine(path, new string('d', 200));
        // The 1 is the separator: in that example 197 characters are left, so the last name gets
        // 196.
        return Path.Combine(path, new string('e', length - path.Length - 1));
    }

    // A display number with no X server behind it.
    private static string UnusedDisplay()
    {
        // A number counts as taken if either its socket or its lock file exists. With a socket for
        // 90 and a lock for 91, the result is ":92".
        int n = 90;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return $":{n}";
    }

    /// <summary>
    /// Gives the tool's exit code, or -1 if it can't be started, so callers need only compare with
    /// 0.
    /// </summary>
    private static int Chattr(string flag, string path)
    {
        try
        {
            return ChildProcess.Run(new ProcessStartInfo("chattr", [flag, path]), TimeSpan.FromSeconds(30)).ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1; // not installed
        }
    }
}
