/*
 * Starts the game on data files whose values it cannot use and checks that the rest of each file
 * still counts. Static tables feed the theories; GameRun's prepare callback writes the row's file
 * into the data folder, and the assertions then look at the running game, the captured warnings
 * and the folder. LogCapture is opened before GameRun because the warnings come while the game
 * starts. The profile tests also check the damaged file, which has to survive unchanged under a
 * ".corrupt-" name.
 */
using System.Text;
using Engine.Content;
using Game.Tests.UI;
using Platform;
using Platform.Notifications;
using Platform.RemoteConfig;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Data files that read but hold values the game cannot use: only those values are lost, each with a warning naming it.</summary>
public sealed class DamagedValueTests
{
    /// <summary>
    /// Encoding.UTF8.GetBytes adds no byte order mark of its own, so the row that needs one puts
    /// this character first; it encodes to EF BB BF.
    /// </summary>
    private const string Bom = "\uFEFF";

    public static TheoryData<byte[], int, int, string?> Profiles => new()
    {
        // prefs.json, the level and coins the game starts with, the word the warning must hold (null: none)
        { Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "int": 1.5 } }"""), 7, 0, "'Coins'" },
        { Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "float": "4567" } }"""), 7, 0, "'Coins'" },
        { Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 }, "UnlockedSkin": { "string": "3|x|5" } }"""), 7, 120, "'UnlockedSkin'" },
        { Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 }, "Points": 34 }"""), 7, 120, "'Points'" },
        { Utf8(Bom + """{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 } }"""), 7, 120, null },
        // Strings that parse but do not decode: an unpaired surrogate escape, bytes that are not UTF-8.
        { Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 }, "Name": { "string": "\ud800" } }"""), 7, 120, "'Name'" },
        { [.. Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 }, "Name": { "string": "a"""), 0xFF, 0xFE, .. Utf8("\" } }")], 7, 120, "'Name'" },
        { [.. Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 }, "Volume": { "float": "0"""), 0xC3, .. Utf8("\" } }")], 7, 120, "'Volume'" },
        { Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 }, "\udc00": { "int": 3 } }"""), 7, 120, "'\\udc00' in" },
        { [.. Utf8("""{ "LevelNum": { "int": 7 }, "Coins": { "int": 120 }, "K"""), 0xFF, .. Utf8("\": { \"int\": 3 } }")], 7, 120, "'K\uFFFD' in" },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void ADamagedEntryCostsOnlyItselfAndTheProfileAsItWasIsKeptAside(byte[] profile, int level, int coins, string? warned)
    {
        using var log = new LogCapture();
        using var run = new GameRun(levelNum: null, prepare: host => File.WriteAllBytes(Path.Combine(host.DataFolder, PreferenceStore.FileName), profile));

        Assert.Equal(level, run.Play.CurrentLevel);
        Assert.Equal(coins, Qorn.Game.User.Coins.Value);
        string[] aside = Directory.GetFiles(run.Host.DataFolder, "prefs.json.corrupt-*");
        // Only the byte order mark row has no word to look for: such a profile counts as
        // undamaged, so neither a warning nor a copy may appear.
        if (warned == null)
        {
            Assert.Empty(log.Warnings);
            Assert.Empty(aside);
            return;
        }
        // Both words must stand in the same warning, so one message has to name the entry and the
        // file.
        Assert.True(log.Warned(warned, PreferenceStore.FileName), $"no warning names {warned}:\n{string.Join("\n", log.Warnings)}");
        // Assert.Single also returns the one match, so this fails on a second copy as well as on a
        // changed byte.
        Assert.Equal(profile, File.ReadAllBytes(Assert.Single(aside)));
        // Reopens the file under its usual name: the good entries must still be readable there
        // after the damaged one was dropped.
        Assert.Equal(level, new PreferenceStore(Path.Combine(run.Host.DataFolder, PreferenceStore.FileName)).GetInt("LevelNum"));
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void AProfileBeyondTheSizeLimitIsMovedAsideUnread()
    {
        using var log = new LogCapture();
        // The name alone has as many one-byte characters as the limit allows bytes, so the JSON
        // around it takes the file over. The text is otherwise valid, which leaves its size as the
        // only reason to refuse it.
        string profile = "{ \"LevelNum\": { \"int\": 7 }, \"Name\": { \"string\": \"" + new string('x', (int)PreferenceStore.MaxFileBytes) + "\" } }";
        using var run = new GameRun(levelNum: null, prepare: host => File.WriteAllText(Path.Combine(host.DataFolder, PreferenceStore.FileName), profile));

        // The file says 7; level 1 shows that nothing was taken from it.
        Assert.Equal(1, run.Play.CurrentLevel);
        Assert.True(log.Warned(PreferenceStore.FileName, $"more than the {PreferenceStore.MaxFileBytes}"));
        Assert.Equal(profile, File.ReadAllText(Assert.Single(Directory.GetFiles(run.Host.DataFolder, "prefs.json.corrupt-*"))));
    }

    /// <summary>
    /// After 2147483647 an increment would wrap to a negative id, so numbering restarts at 1. In
    /// the second row "NEXTID" differs in case and must not override "nextId": the reminder gets 2,
    /// the next notification 3.
    /// </summary>
    public static TheoryData<string, int, int> ReminderIds => new()
    {
        // notifications.json, the id the reminder gets, the id after it
        { """{ "nextId": 2147483647 }""", int.MaxValue, 1 },
        { """{ "nextId": 2, "NEXTID": -7 }""", 2, 3 },
    };

    [Theory]
    [MemberData(nameof(ReminderIds))]
    public void NotificationIdsStayPositiveAndComeFromTheKeyAsWritten(string text, int reminder, int next)
    {
        using var run = new GameRun(prepare: host => File.WriteAllText(Path.Combine(host.DataFolder, PlatformServices.NotificationsFile), text));

        // The game schedules one reminder as it starts, which uses up the first id; the
        // notification sent below gets the one after it.
        Assert.Equal(reminder, Assert.Single(run.Services.Notifications.Scheduled).Id);
        var notification = new Notification("t", "x", DateTime.Now.AddDays(1));
        Assert.Equal(next, run.Services.Notifications.SendNotification(notification, "channel_id"));
    }

    /// <summary>
    /// 1e39 is beyond the largest float (about 3.4e38) and so reads as Infinity, while 1e30 is
    /// finite and is refused all the same. The last row is not JSON at all, so its warning speaks
    /// of the load instead of a value.
    /// </summary>
    public static TheoryData<string, string, string> RefusedValues => new()
    {
        // file, text, the value the warning names beside the file
        { PlatformServices.AdsFile, """{ "adapters": [null, { "name": "Other", "isReady": false, "description": "" }] }""", "adapters[0]" },
        { PlatformServices.AdsFile, """{ "deviceScale": 1e39 }""", "deviceScale Infinity" },
        { PlatformServices.AdsFile, """{ "deviceScale": -2 }""", "deviceScale -2" },
        { PlatformServices.NotificationsFile, """{ "channels": null }""", "channels" },
        { PlatformServices.NotificationsFile, """{ "channels": [null], "scheduled": [null], "cancelled": null }""", "scheduled[0]" },
        { PlatformServices.NotificationsFile, """{ "nextId": -7 }""", "nextId -7" },
        { PlatformServices.RemoteConfigFile, """{ "delaySeconds": 0, "fetch": "Throttled", "throttleSeconds": 1e30 }""", "throttleSeconds 1E+30" },
        { PlatformServices.AnalyticsRemoteFile, "]]", "analytics remote values not loaded" },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void AValueTheStandInCannotUseIsRefusedWhenTheFileIsRead(string file, string text, string value)
    {
        using var log = new LogCapture();
        using var run = new GameRun(prepare: host => File.WriteAllText(Path.Combine(host.DataFolder, file), text));
        run.Host.StepSeconds(5f); // the banner has loaded, the remote answers are in

        Assert.True(log.Warned(file, value), $"no warning names {file} and {value}:\n{string.Join("\n", log.Warnings)}");
        Assert.Empty(log.Errors);
        // What each value used to break: the banner's size, the reminder, the remote configuration's answer.
        float bannerHeight = Ads.BannerHeight;
        // IsFinite rules out NaN and infinity, and the comparison rules out zero and the negative
        // height a scale of -2 could give.
        Assert.True(float.IsFinite(bannerHeight) && bannerHeight > 0, $"banner height {bannerHeight}");
        Assert.Single(run.Services.Notifications.Scheduled);
        // Any answer will do, success or failure; Pending would mean that the fetch never ended.
        Assert.NotEqual(FetchStatus.Pending, run.Services.RemoteConfig.Info.LastFetchStatus);
    }
}
