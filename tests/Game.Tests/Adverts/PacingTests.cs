/*
 * Checks when an interstitial may follow a level, with no networks running, so that only the
 * pacing rules decide. Each script runs against a replaced local clock and a set of remote values,
 * feeding in played ads and levels and asking CanPlayInterstitial along the way.
 */
using Xunit;

namespace Game.Tests.Adverts;

public sealed class PacingTests
{
    // A script of steps: "t+25" moves the clock, "p10" records an interstitial at level 10, "r7" a rewarded video at
    // level 7, "3?" expects an interstitial to be allowed at level 3 and "3!" refused.
    [Theory]
    [InlineData("{}", "2! t+100 2! 3? p3 t+25 3! t+0.5 3?")]
    [InlineData("""{"in_ruler": "1", "in_played": "1"}""", "3? p3 3! 4?")]
    [InlineData("""{"in_ruler": "1", "in_played": "3"}""", "p10 11! 12! 13?")]
    [InlineData("""{"in_ruler": "-1", "in_played": "0"}""", "p10 10? 9!")]
    [InlineData("""{"in_ruler": "1", "in_startlv": "5"}""", "4! 5? r7 7! 8?")]
    [InlineData("""{"in_interval": "5"}""", "t+100 p5 t-50 5! t+54 5! t+2 5?")]
    [InlineData("""{"show_ad": "0", "in_ruler": "1"}""", "t+100 3! 9!")]
    public void TheInterstitialRulesFollowTheRemoteValues(string remote, string script)
    {
        using var rig = new AdsRig(analyticsRemote: $$"""{ "delaySeconds": 0, "values": {{remote}} }""");
        Ads.NetworkFactories = [];
        DateTime now = new(2024, 3, 1, 12, 0, 0);
        // The lambda reads the variable at each call, so "t" steps move the manager's clock, even
        // backwards as in "t-50". In the first row exactly 25 s after an ad is still refused and
        // 25.5 s is allowed.
        Ads.LocalNow = () => now;
        Ads ads = rig.StartManager();

        foreach (string step in script.Split(' '))
        {
            // The lettered steps must be matched first, because the default case takes all but the
            // last character as a level number.
            switch (step[0], step[^1])
            {
                case ('t', _): now = now.AddSeconds(double.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture)); break;
                case ('p', _): ads.PlayedInterstitialAds(int.Parse(step[1..])); break;
                case ('r', _): ads.LastRewardVideoLevel = int.Parse(step[1..]); break;
                default: Assert.True(ads.CanPlayInterstitial(int.Parse(step[..^1])) == (step[^1] == '?'), $"step {step} of {script}"); break;
            }
        }
        bool logged = rig.LogLines.Any(l => l.StartsWith("Info: GetInterstitialConfig:"));
        // A row that sets show_ad must be refused without the rule values being logged.
        Assert.Equal(!remote.Contains("show_ad"), logged);
    }

    [Fact]
    public void TheRuleValuesAreWrittenToTheEngineLog()
    {
        using var rig = new AdsRig();
        Ads.NetworkFactories = [];
        Ads ads = rig.StartManager();

        ads.CanPlayInterstitial(1);

        Assert.Contains("Info: GetInterstitialConfig:0,3,25,1", rig.LogLines);
    }
}
