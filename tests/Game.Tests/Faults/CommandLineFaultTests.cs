using Engine.Content;
using System.Diagnostics;
using System.Runtime.Versioning;
using TestSupport;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Command lines and surroundings the game cannot work with: one clear message, a plain exit code, never a crash.</summary>
public sealed class CommandLineFaultTests
{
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
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    [SupportedOSPlatform("linux")]
    public void AnUnusableDataFolderIsNamedWithItsCause(string how, string cause)
    {
        using var scratchFolder = new TempFolder("car-park-folders-");
        string scratch = scratchFolder.Path;
        string file = Path.Combine(scratch, "file");
        File.WriteAllText(file, "not a folder");
        string folder = how switch
        {
            "a file" => file,
            "an empty name" => "",
            "under a file" or "XDG_DATA_HOME a file" => Path.Combine(file, "car-park-puzzle"),
            "a very long name" => Path.Combine(scratch, new string('d', 300)),
            _ => Path.Combine(scratch, "data"),
        };
        var environment = new Dictionary<string, string?>();
        string[] args = ["--headless", "--frames", "2", "--data-dir", folder];
        switch (how)
        {
            case "XDG_DATA_HOME a file":
                environment["XDG_DATA_HOME"] = file;
                args = ["--headless", "--frames", "2"];
                break;
            case "game.log a folder":
                Directory.CreateDirectory(Path.Combine(folder, "game.log"));
                break;
            case "game.log a named pipe":
                Directory.CreateDirectory(folder);
                PlantedEntry.Plant(Path.Combine(folder, "game.log"), FileKind.NamedPipe);
                break;
            case "unwritable":
                if (Environment.IsPrivilegedProcess) Assert.Skip("The superuser writes into read-only folders.");
                Directory.CreateDirectory(folder);
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            case "immutable":
                Directory.CreateDirectory(folder);
                if (Chattr("+i", folder) != 0) Assert.Skip("chattr +i is not allowed here.");
                break;
        }
        try
        {
            GameProcess run = GameProcess.Run(args, environment);

            Assert.Equal(1, run.ExitCode);
            Assert.StartsWith($"CarParkPuzzle: cannot use the data folder '{folder}': ", run.Err);
            Assert.Contains(cause, run.Err);
            Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            if (how == "immutable") Chattr("-i", folder);
            if (how == "unwritable") File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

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

    // A display number with no X server behind it.
    private static string UnusedDisplay()
    {
        int n = 90;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return $":{n}";
    }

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
