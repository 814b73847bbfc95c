using Engine.Content;
using Engine.Core;
using Game.Tests.EndToEnd;
using Platform;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Files of the data folder that a player, a crash or a bad download may have damaged: the game starts on the documented defaults and plays.</summary>
public sealed class BrokenDataFileTests
{
    public static TheoryData<string, string, string?> BrokenFiles => new()
    {
        // file, text, a word of the warning that must name it (null: the values are silently replaced by defaults)
        { PreferenceStore.FileName, "\u0001\u0002 garbage", "prefs.json" },
        { PreferenceStore.FileName, """{ "LevelNum": { "int": 4 }, "Coins": { "int": """, "prefs.json" },
        { PreferenceStore.FileName, "[1, 2, 3]", "prefs.json" },
        { PlatformServices.RemoteConfigFile, "{ values: oops", null },
        { PlatformServices.RemoteConfigFile, """{ "delaySeconds": 0, "values": { "ad_banner": "not json", "ad_config": "{\"default\": \"z9\"}" } }""", null },
        { PlatformServices.RemoteConfigFile, """{ "delaySeconds": 0, "fetch": "Sometimes" }""", null },
        { PlatformServices.AnalyticsRemoteFile, "]]", null },
        { PlatformServices.AnalyticsRemoteFile, """{ "delaySeconds": 0, "values": { "show_ad": "maybe", "in_startlv": "x", "parking_lv": "99999999999" } }""", null },
        { PlatformServices.AdsFile, "{{{", "ads.json" },
        { PlatformServices.AdsFile, """{ "units": { "*": { "fill": "often" } } }""", "ads.json" },
        { PlatformServices.AdsFile, """{ "units": null, "adapters": null }""", null },
        { PlatformServices.AdsFile, """{ "units": { "*": null, "carpark-banner-1": { "fill": null } } }""", null },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void TheGameStartsOnTheDefaultsAndPlays(string file, string text, string? warned)
    {
        var warnings = new List<string>();
        var errors = new List<string>();
        void Keep(LogLevel level, string line)
        {
            if (level == LogLevel.Warning) lock (warnings) warnings.Add(line);
            if (level == LogLevel.Error) lock (errors) errors.Add(line);
        }
        Log.Written += Keep;
        try
        {
            using var game = new Journey(level: null, prepare: host => File.WriteAllText(Path.Combine(host.DataFolder, file), text));
            game.Host.StepSeconds(3f); // every remote answer is in and every ad has had its first load

            Assert.Equal(1, game.Play.CurrentLevel);
            Assert.Equal(0, game.User.Coins.Value);
            Assert.True(GAWrapper.ShowAd);
            Assert.Equal(3, GAWrapper.InterstitialStartLevel);
            Assert.Equal(1, GAWrapper.ParkingPopStartLevel);

            // The built-in ad orders and the network's defaults serve videos.
            Assert.True(game.Host.StepUntil(() => Ads.Instance!.IsRewardedVideoReady(AdPlacement.CoinReward), 200), "no video became ready");

            game.WinLevel();
            SuccScreen popup = game.Success();
            Assert.Equal("34", popup.PrkingRewardProgress!.Value);
            game.Tap(popup.BtnNextLevel!);
            game.AwaitLevel(2);
            Assert.Equal(2, new PreferenceStore(Path.Combine(game.Host.DataFolder, PreferenceStore.FileName)).GetInt("LevelNum"));
            if (warned != null) Assert.Contains(warnings, w => w.Contains(warned, StringComparison.Ordinal));
            Assert.Empty(errors);
            if (file == PreferenceStore.FileName)
            {
                string aside = Assert.Single(Directory.GetFiles(game.Host.DataFolder, "prefs.json.corrupt-*"));
                Assert.Equal(text, File.ReadAllText(aside));
            }
        }
        finally
        {
            Log.Written -= Keep;
        }
    }
}
