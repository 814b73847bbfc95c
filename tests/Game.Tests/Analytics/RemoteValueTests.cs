/*
 * Checks the remote values that GAWrapper exposes: their defaults, how each text is parsed, and
 * when a new download takes effect. Most tests write a remote values file through
 * AnalyticsFixture, create the wrapper, wait for the download and read the static properties
 * through the Values table. The last tests cover the wrapper's own life: its set-up logging, its
 * single instance and its rewarded ad timer. GAWrapper's values are static, so each fixture is
 * disposed before another one starts.
 */
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Analytics;

public sealed class RemoteValueTests
{
    // Every remote value by its key, with the value it must give while the SDK has nothing.
    private static readonly Dictionary<string, (Func<object> Read, object Default)> Values = new()
    {
        ["show_ad"] = (() => GAWrapper.ShowAd, true),
        ["in_ruler"] = (() => GAWrapper.InterstitialRuler, 0),
        ["in_startlv"] = (() => GAWrapper.InterstitialStartLevel, 3),
        ["in_interval"] = (() => GAWrapper.InterstitialInterval, 25),
        ["in_played"] = (() => GAWrapper.InterstitialLevel, 1),
        ["banner"] = (() => GAWrapper.IsShowUIBanner, false),
        ["in_order"] = (() => GAWrapper.InterstitialOrderRuler, 0),
        ["parking_lv"] = (() => GAWrapper.ParkingPopStartLevel, 1),
        ["d_rw_lv"] = (() => GAWrapper.DoubleRewardStartLevel, 1),
        ["ad_config"] = (() => GAWrapper.ad_config, "a1,u,f1,a2,f2"),
        ["ad_park"] = (() => GAWrapper.ad_park, "a1,u,f1,a2,f2"),
        ["ad_inter"] = (() => GAWrapper.ad_inter, "a1,u,f1,a2,f2"),
    };

    [Fact]
    public void EveryValueHasItsDefaultUntilTheRemoteValuesArrive()
    {
        // Every key is on file, but the download has not finished yet (and, first, no SDK is installed at all).
        string allZero = "{ \"delaySeconds\": 1, \"values\": {" + string.Join(",", Values.Keys.Select(k => $"\"{k}\": \"0\"")) + "} }";
        // The braceless using disposes this fixture before the next one is created, so the two
        // cases never overlap.
        using (new AnalyticsFixture(installPlatform: false))
            AssertAllDefaults("no SDK");
        using var fixture = new AnalyticsFixture(remoteValues: allZero);
        fixture.CreateWrapper();
        // The file says 0 for every key but its 1 s delay has not run out, so a 0 read here would
        // mean the values were applied too early.
        AssertAllDefaults("SDK not ready");
        fixture.WaitForRemoteValues();
        // Shows that the file was really read in the end; without this the defaults above could
        // pass for a download that never worked.
        Assert.False(GAWrapper.ShowAd);
    }

    /// <summary>
    /// ShowAd is false only for 0, while banner is true only for 1, with spaces around it allowed.
    /// Integers that overflow or do not parse give the default, so 99999999999 and 7.5 both leave
    /// in_startlv at 3, but +7 gives 7. Texts are taken as they come, even an empty one.
    /// </summary>
    [Theory]
    [InlineData("show_ad", "0", false)]
    [InlineData("show_ad", "-1", true)]
    [InlineData("show_ad", "2", true)]
    [InlineData("show_ad", "off", true)]
    [InlineData("show_ad", "", true)]
    [InlineData("banner", "1", true)]
    [InlineData("banner", " 1 ", true)]
    [InlineData("banner", "2", false)]
    [InlineData("banner", "yes", false)]
    [InlineData("in_startlv", "99999999999", 3)]
    [InlineData("in_startlv", "+7", 7)]
    [InlineData("in_startlv", "7.5", 3)]
    [InlineData("in_ruler", "1", 1)]
    [InlineData("in_interval", "40", 40)]
    [InlineData("in_played", "3", 3)]
    [InlineData("in_order", "2", 2)]
    [InlineData("parking_lv", "4", 4)]
    [InlineData("d_rw_lv", "-1", -1)]
    [InlineData("ad_config", "a2,u", "a2,u")]
    [InlineData("ad_park", "", "")]
    [InlineData("ad_inter", "f1", "f1")]
    public void ARemoteValueFollowsItsRule(string key, string remote, object expected)
    {
        using var fixture = new AnalyticsFixture(remoteValues: $$"""{ "delaySeconds": 0, "values": { "{{key}}": "{{remote}}" } }""");
        fixture.CreateWrapper();
        fixture.WaitForRemoteValues();
        // The table holds delegates, not values, so the property is read here, after the download.
        // Values come back boxed, so the expected type must match too: an int for an int.
        Assert.Equal(expected, Values[key].Read());
        foreach ((string other, (Func<object> read, object fallback)) in Values.Where(v => v.Key != key))
            Assert.True(fallback.Equals(read()), $"{other} is missing remotely, so it keeps its default");
    }

    [Fact]
    public void ValuesAreReadAfreshAtEachUse()
    {
        using var fixture = new AnalyticsFixture(remoteValues: """{ "delaySeconds": 0, "values": { "in_interval": "40" } }""");
        fixture.CreateWrapper();
        fixture.WaitForRemoteValues();
        Assert.Equal(40, GAWrapper.InterstitialInterval);

        // Changing the file alone does nothing; the new value is loaded by the call below.
        File.WriteAllText(Path.Combine(fixture.Host.DataFolder, Platform.PlatformServices.AnalyticsRemoteFile),
            """{ "delaySeconds": 0, "values": { "in_interval": "12" } }""");
        Task reload = fixture.Services.Analytics.LoadRemoteValuesAsync(TestContext.Current.CancellationToken);
        // The host has to be stepped for the reload to finish, so the test steps it instead of
        // blocking on the task.
        fixture.Host.StepUntil(() => reload.IsCompleted);
        Assert.Equal(12, GAWrapper.InterstitialInterval);
    }

    [Fact]
    public void IntegersParseTheSameUnderAnyCulture()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        // A clone is needed because InvariantCulture itself is read-only. With these signs a
        // culture-dependent parse would read ~2 as -2 and reject -2.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NegativeSign = "~";
        odd.NumberFormat.PositiveSign = "#";
        try
        {
            using var fixture = new AnalyticsFixture(remoteValues: """{ "delaySeconds": 0, "values": { "d_rw_lv": "-2", "parking_lv": "~2" } }""");
            CultureInfo.CurrentCulture = odd;
            fixture.CreateWrapper();
            fixture.WaitForRemoteValues();
            Assert.Equal(-2, GAWrapper.DoubleRewardStartLevel);
            // Under the invariant rules ~2 is not a number, so parking_lv falls back to its
            // default of 1.
            Assert.Equal(1, GAWrapper.ParkingPopStartLevel);
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even after a failure, or later
            // tests on this thread would inherit the odd signs.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The first file carries a usable show_ad 0 that must be ignored because the download fails;
    /// the second has an array where an object of values belongs.
    /// </summary>
    [Theory]
    [InlineData("""{ "fail": true, "values": { "show_ad": "0" } }""")]
    [InlineData("""{ "values": [ "not", "an", "object" ] }""")]
    public void ABrokenDownloadKeepsTheDefaults(string file)
    {
        using var fixture = new AnalyticsFixture(remoteValues: file);
        fixture.CreateWrapper();
        fixture.WaitForRemoteValues();
        AssertAllDefaults(file);
    }

    [Fact]
    public void SetUpLogsUntilTheValuesAreReadyThenOnTheMainThreadWhenTheyArrive()
    {
        // The delay leaves time to see the not-ready state first. The values are empty on purpose:
        // their arrival alone must trigger the update.
        using var fixture = new AnalyticsFixture(remoteValues: """{ "delaySeconds": 0.25, "values": {} }""");
        int mainThread = Environment.CurrentManagedThreadId;
        var updateThreads = new List<int>();
        Action<LogLevel, string> watch = (_, line) => { if (line == "onCommandCenterUpdate") updateThreads.Add(Environment.CurrentManagedThreadId); };
        Log.Written += watch;
        try
        {
            fixture.CreateWrapper();
            // Both lines are already there when CreateWrapper returns, so the first check runs
            // during set-up and finds the values not ready.
            Assert.Equal(["Info: onCommandCenterUpdate", "Info: IsCommandCenterReady false"], fixture.LogLines.Where(l => l.Contains("CommandCenter")));
            Assert.True(GAWrapper.Inited);

            fixture.WaitForRemoteValues();
            // Two lines from set-up plus one more update line on arrival make 3; a second
            // not-ready line would make it 4.
            Assert.Equal(3, fixture.LogLines.Count(l => l.Contains("CommandCenter")));
            Assert.Equal([mainThread, mainThread], updateThreads);
        }
        finally
        {
            // Log.Written is static, so a handler left behind would go on collecting lines from
            // later tests.
            Log.Written -= watch;
        }
    }

    [Fact]
    public void ASecondWrapperDestroysItsOwnObjectAndLeavesTheFirstAlone()
    {
        using var fixture = new AnalyticsFixture();
        GAWrapper first = fixture.CreateWrapper();
        GAWrapper second = fixture.CreateWrapper();
        // The check for the destroyed object comes after one step of the host.
        fixture.Host.Step();

        Assert.Same(first, GAWrapper.Instance);
        Assert.False(second.SceneObject.IsAlive);
        Assert.Single(fixture.Host.Runtime.AllRoots(), r => r.GetComponent<GAWrapper>() != null);
        // The first wrapper's object sits in the Survivors scene.
        Assert.Same(fixture.Host.Runtime.Survivors, first.SceneObject.Scene);
        Assert.Single(fixture.Calls, c => c == "analytics init");
    }

    [Fact]
    public void TheRewardTimerLeavesOutTimeSpentInTheBackground()
    {
        using var fixture = new AnalyticsFixture();
        GAWrapper wrapper = fixture.CreateWrapper();
        HeadlessHost host = fixture.Host;

        wrapper.StartRewardTimer("rewarded-1");
        Assert.Equal("rewarded-1", wrapper.currentRewardedVideoPlacement);
        host.StepSeconds(2);
        host.Runtime.NotifyAppPause(true);
        host.StepSeconds(10);
        host.Runtime.NotifyAppPause(false);
        host.StepSeconds(1);
        // In milliseconds: 2 s before the pause plus 1 s after it make about 3000, while counting
        // the 10 s pause would give about 13000.
        Assert.InRange(wrapper.StopRewardTimer("rewarded-1"), 2900, 3200);
        Assert.Null(wrapper.currentRewardedVideoPlacement);

        // With no rewarded ad on screen a pause touches no timer, not even one of the same name.
        fixture.Services.Analytics.StartTimer("rewarded-1");
        host.Runtime.NotifyAppPause(true);
        host.StepSeconds(4);
        host.Runtime.NotifyAppPause(false);
        // The wrapper has no current placement now, so the 4 s pause counts in full, about 4000
        // ms.
        Assert.InRange(fixture.Services.Analytics.StopTimer("rewarded-1"), 3900, 4200);
    }

    private static void AssertAllDefaults(string when)
    {
        // The when text names the stage in the failure message, since several stages share this
        // check.
        foreach ((string key, (Func<object> read, object fallback)) in Values)
            Assert.True(fallback.Equals(read()), $"{when}: {key} gave {read()}, not its default {fallback}");
    }
}
