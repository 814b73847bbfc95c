using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Content;
using Raylib_cs;
using Game.Tests.Smoke;
using TestSupport;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Windowed runs that cannot do what was asked: a bounded window, a failed screenshot, damaged content shown on screen.</summary>
public sealed partial class WindowFaultTests
{
    public static TheoryData<string, int, string> Runs => new()
    {
        // the run, its exit code, a line its terminal output must hold
        { "a huge window", 0, "window does not fit the" },
        { "a screenshot into a folder", 1, "it is a folder" },
        { "a screenshot under a file", 1, "is a file, not a folder" },
        { "a damaged level", 1, "The game stopped: " },
        // Read first while the window opens, then again by the start, which stops with it.
        { "a damaged boot scene", 1, "The game stopped: " },
        { "a damaged catalogue", 1, "The game stopped: " },
        { "a renderer name that does not decode", 0, "renderer.json is damaged (" },
        // The strip across the top says it while the disk stays full.
        { "a full disk", 0, "Preferences could not be saved to " },
        // Nothing of the game runs; the window only says why.
        { "a data folder in use", 1, "another copy of the game is using it" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheRunSaysWhatWentWrongAndEndsWithItsCode(string what, int exitCode, string said)
    {
        Display.Require("the window fault tests");
        string scratch = Directory.CreateTempSubdirectory("car-park-window-").FullName;
        string shot = Path.Combine(scratch, "shot.png");
        string? game = null;
        string data = Path.Combine(scratch, "data");
        SmallDisk? disk = null;
        FileLock? otherCopy = null;
        List<string> args = ["--frames", "20", "--data-dir", data];
        switch (what)
        {
            case "a huge window":
                args.AddRange(["--window", "99999x99999"]);
                break;
            case "a screenshot into a folder":
                shot = scratch;
                break;
            case "a screenshot under a file":
                File.WriteAllText(Path.Combine(scratch, "file"), "");
                shot = Path.Combine(scratch, "file", "shot.png");
                break;
            case "a damaged level":
                game = GameProcess.CopyOfGame();
                File.WriteAllText(Path.Combine(game, "assets", "levels", "Level_1.json"), """{ "name": "Level_1", "children": [ """);
                args[1] = "600"; // the level loads about a second in; the stop ends the run there
                said += Path.Combine(game, "assets", "levels", "Level_1.json") + ": $:";
                break;
            case "a damaged boot scene":
                game = GameProcess.CopyOfGame();
                File.WriteAllText(Path.Combine(game, "assets", "Scenes", "Launch.json"), """{ "roots": [ { "name": 7 } ] }""");
                said += Path.Combine(game, "assets", "Scenes", "Launch.json") + ": $.roots[0].name:";
                break;
            case "a renderer name that does not decode":
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "renderer.json"), """{ "renderer": "\ud800" }""");
                break;
            case "a full disk":
                disk = SmallDisk.Mount(12);
                args[3] = disk.Folder;
                break;
            case "a data folder in use":
                Directory.CreateDirectory(data);
                otherCopy = FileLock.TryTake(Path.Combine(data, "game.lock"));
                break;
            case "a damaged catalogue":
                game = GameProcess.CopyOfGame();
                File.WriteAllText(Path.Combine(game, "assets", "Table", "skin.0.json"), "[]");
                said += "Catalogue 'Table/skin.0.json' holds no skins.";
                break;
        }
        args.AddRange(["--screenshot", shot]);
        try
        {
            GameProcess run = GameProcess.Run(args, folder: game);

            Assert.True(run.ExitCode == exitCode, $"exit code {run.ExitCode}: {run.Err}{run.Out}");
            Assert.Contains(said, run.Err);
            // Without a sound device the libraries' own reports stay out of the terminal; the game warns once.
            Assert.DoesNotContain("ALSA lib", run.Err);
            Assert.DoesNotContain("AUDIO:", run.Err);
            if (exitCode == 0 || game != null || otherCopy != null) AssertPicture(shot, run.Err);
            if (disk != null)
            {
                Color top = Screenshot.PixelAt(shot, 8, 8);
                Assert.True(top.R > 2 * top.G && top.R > 2 * top.B, $"no notice across the top: {top.R} {top.G} {top.B}");
            }
            // Replaced by the renderer this window found.
            if (what.StartsWith("a renderer", StringComparison.Ordinal))
                Assert.False(string.IsNullOrWhiteSpace(JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "renderer.json"))).RootElement.GetProperty("renderer").GetString()));
        }
        finally
        {
            disk?.Dispose();
            otherCopy?.Dispose();
            Directory.Delete(scratch, recursive: true);
            if (game != null) Directory.Delete(game, recursive: true);
        }
    }

    // The huge window's picture has the size the warning announced; the stopped game's shows its message.
    private static void AssertPicture(string shot, string terminal)
    {
        (int width, int height) = Screenshot.AssertNotFlat(shot);
        Match fitted = FittedSize().Match(terminal);
        if (!fitted.Success) return;
        Assert.Equal(int.Parse(fitted.Groups[1].Value), width);
        Assert.Equal(int.Parse(fitted.Groups[2].Value), height);
    }

    [GeneratedRegex(@"it opens at (\d+) x (\d+)")]
    private static partial Regex FittedSize();
}
