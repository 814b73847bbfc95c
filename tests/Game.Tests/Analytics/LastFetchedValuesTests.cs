/*
 * Checks how remote values carry over between launches by running the game twice on one data
 * folder. The first run downloads show_ad 0 and is disposed, then a second run starts with a slow
 * or failing download. Until a new download succeeds, the second run must go by the saved values,
 * or by the defaults if none were saved.
 */
using Game.Tests.Faults;
using Game.Tests.UI;
using Platform;
using Xunit;

namespace Game.Tests.Analytics;

/// <summary>The analytics stand-in starts with the remote values of the previous launch's download, as a phone's SDK does.</summary>
public sealed class LastFetchedValuesTests
{
    private const string AdsOff = """{ "delaySeconds": 0, "values": { "show_ad": "0" } }""";

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ShowAdZeroFetchedAtOneLaunchMeansNoBannerAtTheNext(bool fetchedBefore, bool bannerAsked)
    {
        string folder = Directory.CreateTempSubdirectory("car-park-launches-").FullName;
        if (fetchedBefore)
        {
            // Disposed at the end of this block, so the first launch is over before the next one
            // opens the same folder.
            using var first = new GameRun(dataFolder: folder, prepare: host => WriteRemote(host.DataFolder, AdsOff));
            Assert.True(first.Host.StepUntil(() => !GAWrapper.ShowAd, 30), "show_ad 0 was not fetched");
        }

        // This launch's download takes 10 s and turns advertising on.
        using var next = new GameRun(dataFolder: folder, prepare: host => WriteRemote(host.DataFolder, """{ "delaySeconds": 10, "values": { "show_ad": "1" } }"""));
        // Read before any step: with a saved 0 ShowAd is false, and with no earlier launch it is
        // the default, true.
        Assert.Equal(!fetchedBefore, GAWrapper.ShowAd);
        // 5 s is still inside the 10 s download; the 6 s step below brings the total to 11 s, just
        // past it.
        next.Host.StepSeconds(5f);
        Assert.Equal(bannerAsked, next.Services.Ads.Banners.Count > 0);

        next.Host.StepSeconds(6f);
        Assert.True(GAWrapper.ShowAd); // the new download applies once it is in
        Assert.Equal(bannerAsked, next.Services.Ads.Banners.Count > 0); // the driver decided at its start
        Assert.Contains("\"show_ad\": \"1\"", File.ReadAllText(Path.Combine(folder, PlatformServices.AnalyticsLastFetchFile)));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFailedDownloadKeepsTheValuesOfTheLastOne()
    {
        using var log = new LogCapture();
        string folder = Directory.CreateTempSubdirectory("car-park-launches-").FullName;
        using (var first = new GameRun(dataFolder: folder, prepare: host => WriteRemote(host.DataFolder, AdsOff)))
            Assert.True(first.Host.StepUntil(() => !GAWrapper.ShowAd, 30), "show_ad 0 was not fetched");

        using var next = new GameRun(dataFolder: folder, prepare: host => WriteRemote(host.DataFolder, """{ "delaySeconds": 0, "fail": true }"""));
        next.Host.StepSeconds(2f);

        Assert.False(GAWrapper.ShowAd);
        Assert.True(log.Warned(PlatformServices.AnalyticsRemoteFile, "the values of the last download stay"));
        // The failed download must not overwrite the saved file either, or the launch after this
        // one would lose the 0.
        Assert.Contains("\"show_ad\": \"0\"", File.ReadAllText(Path.Combine(folder, PlatformServices.AnalyticsLastFetchFile)));
        Directory.Delete(folder, recursive: true);
    }

    private static void WriteRemote(string folder, string text) => File.WriteAllText(Path.Combine(folder, PlatformServices.AnalyticsRemoteFile), text);
}
