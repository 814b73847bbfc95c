using Engine.Content;
using Engine.Core;
using Engine.UI;
using Game.Tests.EndToEnd;
using Game.Tests.UI;
using Platform;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>A data folder on a disk that is or becomes full: log lines and saves are lost, each said once, and play goes on as it would.</summary>
public sealed class FullDiskTests
{
    private const string LogFailing = "The log file ";

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void TheGameStartsOnAFullDiskAndSaysOnceThatTheLogFails(int freeKiB)
    {
        using SmallDisk disk = SmallDisk.Mount(freeKiB);
        // Long enough for the start's lines to outgrow a 4 KiB page.
        GameProcess run = GameProcess.Run(["--headless", "--frames", "600", "--data-dir", disk.Folder]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Err}");
        string[] lines = run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(Array.Exists(lines, l => l.Contains(LogFailing + Path.Combine(disk.Folder, "game.log") + " cannot be written", StringComparison.Ordinal)),
            $"no line says the log fails:\n{run.Err}");
        Assert.Single(lines, l => l.Contains(LogFailing, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(24)]
    public void ADiskThatFillsInPlayCostsTheSavesWhileTheScreenSaysSoAndTheNextSaveWithRoomCatchesUp(int freeKiB)
    {
        using SmallDisk disk = SmallDisk.Mount(freeKiB);
        using var log = new LogCapture();
        string prefs = Path.Combine(disk.Folder, PreferenceStore.FileName);
        string logFile = Path.Combine(disk.Folder, "game.log");
        try
        {
            using var game = new Journey(dataFolder: disk.Folder);
            SceneObject strip = Notice(game).Strip!;
            disk.FillUp();
            // Opened on the full disk, so its first line finds no room (an older log's last page would take a few more).
            Log.OpenFile(logFile);
            byte[]? lastGood = File.Exists(prefs) ? File.ReadAllBytes(prefs) : null;

            game.WinLevel();
            game.Tap(game.Success().BtnNextLevel!);
            game.AwaitLevel(2);
            Assert.True(strip.ActiveInHierarchy, "the screen does not say that progress could not be saved");
            Assert.Equal(SaveFailureNotice.Message, strip.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Value);
            Assert.Equal(lastGood, File.Exists(prefs) ? File.ReadAllBytes(prefs) : null);
            Assert.Single(log.Warnings, w => w.StartsWith(LogFailing, StringComparison.Ordinal));

            disk.Free();
            game.WinLevel();
            game.Tap(game.Success().BtnNextLevel!);
            game.AwaitLevel(3);
            Assert.False(strip.ActiveInHierarchy, "the notice stayed after a save succeeded");
            Assert.Equal(3, new PreferenceStore(prefs).GetInt("LevelNum"));
            Assert.Contains(" log lines could not be written here (No space left on device", File.ReadAllText(logFile));
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private const string Profile = """{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 } }""";
    private const string Reminders = """{ "nextId": 5 }""";

    public static TheoryData<string, string> FilesWithADamagedEntry => new()
    {
        // a file the game rewrites, holding an entry it drops with a warning (which the full disk keeps from the log)
        { PreferenceStore.FileName, """{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 }, "Points": 34 }""" },
        { PlatformServices.NotificationsFile, """{ "nextId": 5, "channels": [null] }""" },
    };

    [Theory]
    [MemberData(nameof(FilesWithADamagedEntry))]
    public void OnAFullDiskADamagedEntryStillCostsOnlyItself(string file, string text)
    {
        using SmallDisk disk = SmallDisk.Mount(16);
        using var log = new LogCapture();
        string path = Path.Combine(disk.Folder, file);
        try
        {
            using var run = new GameRun(levelNum: null, dataFolder: disk.Folder, prepare: _ =>
            {
                File.WriteAllText(Path.Combine(disk.Folder, PreferenceStore.FileName), Profile);
                File.WriteAllText(Path.Combine(disk.Folder, PlatformServices.NotificationsFile), Reminders);
                File.WriteAllText(path, text);
                disk.FillUp();
                Log.OpenFile(Path.Combine(disk.Folder, "game.log"));
            });

            Assert.Equal(7, run.Play.CurrentLevel);
            Assert.Equal(120, Qorn.Game.User.Coins.Value);
            Assert.Equal(5, Assert.Single(run.Services.Notifications.Scheduled).Id);
            // Neither moved aside nor replaced: the rewrite that would drop the entry found no room.
            Assert.Equal(text, File.ReadAllText(path));
            Assert.Empty(Directory.GetFiles(disk.Folder, "*.corrupt-*"));
            Assert.True(log.Warned(file, "could not be kept aside"), string.Join("\n", log.Warnings));
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static SaveFailureNotice Notice(Journey game) =>
        game.Host.Runtime.Survivors.Roots.Select(r => r.GetComponent<SaveFailureNotice>()).Single(n => n != null)!;
}
