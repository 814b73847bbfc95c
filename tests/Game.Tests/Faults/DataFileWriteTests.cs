/*
 * Checks what the game does when a name it writes in the data folder is already taken by a link, a
 * named pipe or unusable content, and when two writers share one file. The first three tests run
 * the whole game, with the obstacle put in place by the prepare hook before the start. The last
 * one drives LocalNotifications directly from two threads while the test thread keeps reading the
 * file.
 */
using Engine.Content;
using Game.Tests.UI;
using Platform;
using Platform.Notifications;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>How the game writes its data folder: never through a link planted there, never over a file it could not read.</summary>
public sealed class DataFileWriteTests
{
    private const string Outside = "not the game's";

    public static TheoryData<string> LinkedNames => new()
    {
        // a link at the old fixed temporary names, and in place of each file the game writes
        PreferenceStore.FileName + ".tmp",
        PlatformServices.NotificationsFile + ".tmp",
        PreferenceStore.FileName,
        PlatformServices.NotificationsFile,
        PlatformServices.AnalyticsLastFetchFile,
        PlatformServices.EventLogFile,
    };

    [Theory]
    [MemberData(nameof(LinkedNames))]
    public void ALinkPlantedInTheDataFolderIsNeverWrittenThrough(string name)
    {
        using var log = new LogCapture();
        // The target lies in a folder of its own outside the data folder, so only a write that
        // follows the link can change it.
        string target = Path.Combine(Directory.CreateTempSubdirectory("car-park-outside-").FullName, "target");
        File.WriteAllText(target, Outside);
        // The block ends the run before the errors are checked below, so errors logged while the
        // game shuts down count too.
        using (var run = new GameRun(prepare: host => File.CreateSymbolicLink(Path.Combine(host.DataFolder, name), target)))
        {
            run.Host.StepSeconds(2f); // the reminder, the remote values and their kept copy are written

            Assert.Equal(Outside, File.ReadAllText(target));
            // Only the event log's row requires a warning; for the other names an untouched target
            // and an empty error list are enough.
            if (name == PlatformServices.EventLogFile) Assert.True(log.Warned(name, "a symbolic link"));
        }
        Assert.Empty(log.Errors);
        Directory.Delete(Path.GetDirectoryName(target)!, recursive: true);
    }

    [Fact]
    public void ANamedPipeInPlaceOfTheEventLogNeverBlocksTheGame()
    {
        using var log = new LogCapture();
        string folder = Directory.CreateTempSubdirectory("car-park-planted-").FullName;
        // Opening a named pipe with nobody at the other end can block for good, so the run gets a
        // limit of 30 seconds instead of hanging the test run.
        PlantedEntry.WithinSeconds(30, folder, () =>
        {
            using var run = new GameRun(dataFolder: folder, prepare: _ => PlantedEntry.Plant(Path.Combine(folder, PlatformServices.EventLogFile), FileKind.NamedPipe));
            run.Host.StepSeconds(1f);
        });
        Assert.True(log.Warned(PlatformServices.EventLogFile, "a named pipe"));
        Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<string, string> UnusableFiles => new()
    {
        // a file the game reads and rewrites, and what it held
        { PlatformServices.NotificationsFile, """{ "scheduled": 3 }""" },
        { PlatformServices.NotificationsFile, "not json" },
        { PlatformServices.NotificationsFile, """{ "nextId": 5, "channels": [null] }""" },
        { PlatformServices.AnalyticsLastFetchFile, """{ "values": { "show_ad": 0 } }""" },
        { PlatformServices.AnalyticsLastFetchFile, """{ "values": { "show_ad": null, "banner": "1" } }""" },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void AFileThatCannotBeUsedAsItIsIsKeptAsideBeforeItIsRewritten(string file, string text)
    {
        using var log = new LogCapture();
        using var run = new GameRun(prepare: host => File.WriteAllText(Path.Combine(host.DataFolder, file), text));
        run.Host.StepSeconds(2f);

        string aside = Assert.Single(Directory.GetFiles(run.Host.DataFolder, file + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // The warning must give both the file and the full path of the copy, so that a player can
        // find the old content.
        Assert.True(log.Warned(file, aside));
        Assert.NotEqual(text, File.ReadAllText(Path.Combine(run.Host.DataFolder, file))); // rewritten by this launch
    }

    [Fact]
    public void TwoCopiesWritingOneNotificationsFileNeverLeaveItTorn()
    {
        using var log = new LogCapture();
        string folder = Directory.CreateTempSubdirectory("car-park-two-").FullName;
        string path = Path.Combine(folder, PlatformServices.NotificationsFile);
        var channel = new NotificationChannel("channel_id", "Default Channel", "Generic notifications", Importance.High);
        // Registered once before the writers start, so that even the first read finds a file with
        // one channel.
        new LocalNotifications(path).RegisterChannel(channel);
        // Each thread has its own LocalNotifications on the same path, as two running copies of
        // the game would; ToArray creates both before either thread starts.
        Thread[] writers = Enumerable.Range(0, 2).Select(_ => new LocalNotifications(path)).Select(copy => new Thread(() =>
        {
            // The name's length climbs from 0 to 1960 in steps of 40 and then drops back to 0 (i =
            // 49 gives 1960, i = 50 gives 0), so short texts follow long ones and a partial
            // overwrite would show. The id never changes, so the count of channels stays at one.
            for (int i = 0; i < 300; i++) copy.RegisterChannel(channel with { Name = new string('n', i % 50 * 40) });
        })).ToArray();
        foreach (Thread writer in writers) writer.Start();

        int reads = 0;
        // Each pass reads the file anew while the writers are busy; a torn file would fail the
        // count here or leave a warning for the check below.
        for (; writers.Any(w => w.IsAlive); reads++) Assert.Single(new LocalNotifications(path).Channels);
        foreach (Thread writer in writers) writer.Join();
        // Without a single read during the writing, the loop would have passed without testing
        // anything.
        Assert.True(reads > 0);
        Assert.Empty(log.Warnings);
        // No temporary file may be left behind by either writer.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp*"));
        Directory.Delete(folder, recursive: true);
    }
}
