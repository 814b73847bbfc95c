/*
 * Checks the analytics service: its event log, the remote values it loads from a file, and its
 * timers. Each event becomes one JSON line in the log, so those tests write first and then parse
 * the file line by line. Remote values and timers depend on the runtime clock, so their tests step
 * the Rig's frames of 0.125 s to let the delay or the measured time pass.
 */
using System.Text.Json;
using Platform.Analytics;
using Xunit;

namespace Platform.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void EventsFromSeveralThreadsAllReachTheFileAsWholeLines()
    {
        using var rig = new Rig();
        AnalyticsService analytics = rig.Services.Analytics;
        const int threads = 8, each = 50;
        // Eight workers write 50 events each, 400 in all, under names that occur only once, so a
        // lost or repeated line changes a count below.
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < each; i++) analytics.AddDesignEvent($"t{t}:e{i}");
        });

        string[] lines = File.ReadAllLines(rig.PathOf(PlatformServices.EventLogFile));
        // Parsing fails on a line that is torn or mixed with another; the set then counts the
        // distinct names.
        var names = lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToHashSet();
        Assert.Equal(threads * each, lines.Length);
        Assert.Equal(threads * each, names.Count);
        Assert.Equal(threads * each, rig.Memory.Records.Count);
    }

    [Fact]
    public void LinesOfAnotherCopyWritingTheSameFileAreNeverWrittenOver()
    {
        using var rig = new Rig();
        // A second sink on the same path shares no object with the service's own, much as another
        // running copy of the game would.
        var otherCopy = new JsonlEventSink(rig.PathOf(PlatformServices.EventLogFile));
        const int each = 300;
        Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, copy =>
        {
            for (int i = 0; i < each; i++)
            {
                if (copy == 0) rig.Services.Analytics.AddDesignEvent($"this:e{i}");
                else otherCopy.Write(new EventRecord("2026-01-01T00:00:00Z", "analytics", "design", $"other:e{i}", new Dictionary<string, object?>()));
            }
        });

        string[] lines = File.ReadAllLines(otherCopy.Path);
        var names = lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToHashSet();
        // All 600 names must be found. Had one writer overwritten the other's lines, some would be
        // missing.
        Assert.Equal(2 * each, names.Count);
    }

    [Fact]
    public void EachEventKindWritesItsFields()
    {
        using var rig = new Rig();
        AnalyticsService analytics = rig.Services.Analytics;
        analytics.AddProgressionEvent(ProgressionStatus.Complete, "level", "12");
        analytics.AddResourceEvent(ResourceFlow.Sink, "coin", 25f, "skin", "car3");
        analytics.AddAdEvent(AdAction.Show, AdType.RewardedVideo, "net", "unit-1", durationMs: 4200);

        // The lines stand in the order of the calls, so index 0 is the progression event, 1 the
        // resource event and 2 the ad event.
        JsonElement[] lines = File.ReadAllLines(rig.PathOf(PlatformServices.EventLogFile)).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["progression", "resource", "ad"], lines.Select(l => l.GetProperty("kind").GetString()));
        Assert.All(lines, l => Assert.Equal("analytics", l.GetProperty("sdk").GetString()));
        // The parts of a progression event are joined with a colon to make its name.
        Assert.Equal("level:12", lines[0].GetProperty("name").GetString());
        Assert.Equal("Complete", lines[0].GetProperty("fields").GetProperty("status").GetString());
        Assert.Equal(25, lines[1].GetProperty("fields").GetProperty("amount").GetDouble());
        Assert.Equal(4200, lines[2].GetProperty("fields").GetProperty("durationMs").GetInt64());
        Assert.True(DateTimeOffset.TryParse(lines[2].GetProperty("time").GetString(), out _));
    }

    [Fact]
    public void RemoteValuesBecomeReadyAfterTheDownloadAndRaiseTheUpdateOffTheMainThread()
    {
        // One value is a JSON string and the other a number; both must be readable as strings.
        using var rig = new Rig((PlatformServices.AnalyticsRemoteFile, """{ "delaySeconds": 0.25, "values": { "show_ad": "0", "in_startlv": 5 } }"""));
        AnalyticsService analytics = rig.Services.Analytics;
        bool updatedOnWorker = false;
        analytics.RemoteConfigsUpdated += () => updatedOnWorker = rig.Services.Scheduler.IsWorkerThread;
        analytics.Initialize();
        Assert.False(analytics.IsRemoteConfigsReady());
        // Until the download is done, the caller's default is returned, even for a key that the
        // file holds.
        Assert.Equal("1", analytics.GetRemoteConfigsValueAsString("show_ad", "1"));

        // Two frames make up the 0.25 s delay.
        rig.Host.Step(2);

        Assert.True(updatedOnWorker);
        Assert.True(analytics.IsRemoteConfigsReady());
        Assert.Equal("0", analytics.GetRemoteConfigsValueAsString("show_ad", "1"));
        Assert.Equal("5", analytics.GetRemoteConfigsValueAsString("in_startlv", "3"));
        // A key missing from the file still gives the caller's default once the values are ready.
        Assert.Equal("x", analytics.GetRemoteConfigsValueAsString("banner", "x"));
    }

    /// <summary>
    /// A failed load, a cancelled one and a file whose root is an array. Where the file does hold
    /// "0" for show_ad, getting "1" back proves that nothing from a failed load is used.
    /// </summary>
    [Theory]
    [InlineData("""{ "fail": true, "values": { "show_ad": "0" } }""", TaskStatus.Faulted)]
    [InlineData("""{ "cancel": true, "values": { "show_ad": "0" } }""", TaskStatus.Canceled)]
    [InlineData("""[ "show_ad" ]""", TaskStatus.Faulted)]
    public void FailedRemoteValuesLeaveTheDefaults(string file, TaskStatus status)
    {
        using var rig = new Rig((PlatformServices.AnalyticsRemoteFile, file));
        rig.Services.Analytics.Initialize();
        rig.Host.Step(5);
        Assert.Equal(status, rig.Services.Analytics.RemoteValuesLoad!.Status);
        Assert.False(rig.Services.Analytics.IsRemoteConfigsReady());
        Assert.Equal("1", rig.Services.Analytics.GetRemoteConfigsValueAsString("show_ad", "1"));
    }

    [Fact]
    public void TimersFollowTheRuntimeClockAndLeaveOutPausedTime()
    {
        using var rig = new Rig();
        AnalyticsService analytics = rig.Services.Analytics;
        analytics.StartTimer("unit");
        // 8 frames are 1 s, the 16 paused frames are left out, and 4 more add 0.5 s, so the timer
        // stops at 1500 ms.
        rig.Host.Step(8); // 1 s
        analytics.PauseTimer("unit");
        rig.Host.Step(16);
        analytics.ResumeTimer("unit");
        rig.Host.Step(4);
        Assert.Equal(1500, analytics.StopTimer("unit"));
        // Stopping ends the timer, so a second stop gives 0, as does a name that was never
        // started.
        Assert.Equal(0, analytics.StopTimer("unit"));
        Assert.Equal(0, analytics.StopTimer(""));
    }
}
