/*
 * Follows the skip offer from level 2, where it stays hidden, into level 3, where it is taken
 * twice: first with a video closed early, then with one watched to the end. Button state, saved
 * level and analytics must agree that just the second one skipped.
 */
using Xunit;

namespace Game.Tests.EndToEnd;

public sealed class SkipOfferTests
{
    [Fact]
    public void TheSkipOfferComesFromLevelThreeAndOnlyAWatchedVideoSkips()
    {
        using var game = new Journey(level: 2);
        game.Host.StepSeconds(4f); // the first rewarded videos have loaded
        // With the videos given time to load, it is the level that keeps the button hidden.
        Assert.False(game.Run.Screen.SkipButton!.ActiveSelf);
        game.WinLevel();
        game.Tap(game.Success().BtnNextLevel!);
        game.AwaitLevel(3);
        Assert.True(game.Host.StepUntil(() => game.Run.Screen.SkipButton.ActiveSelf, 600), "no skip offer at level 3");

        // A video closed before its countdown ends gives nothing; the offer comes back once a new video has loaded.
        game.Tap(game.Run.Screen.SkipButton);
        // The tap hides the button at once, so the wait below sees a real return of the offer.
        Assert.False(game.Run.Screen.SkipButton.ActiveSelf);
        game.AwaitAd();
        game.PressClose();
        Assert.Null(game.Network.Showing);
        Assert.True(game.Host.StepUntil(() => game.Run.Screen.SkipButton.ActiveSelf, 200), "the offer did not come back");
        Assert.Equal(3, game.Play.CurrentLevel);
        Assert.Equal(3, game.User.LevelNum);

        game.Tap(game.Run.Screen.SkipButton);
        game.WatchAdToTheEnd();
        game.AwaitLevel(4);
        Assert.Equal(4, game.User.LevelNum);
        Assert.Equal(0, game.Run.LivePopups);

        List<string> log = Journey.AnalyticsFile(game.Host.DataFolder);
        Journey.AssertInOrder(log, "Start:game:level:3", "Complete:skip_get:click:3", "Start:game:level:4");
        // Two taps, one entry: the abandoned video must not be logged as a skip.
        Assert.Single(log, "Complete:skip_get:click:3");
        Assert.DoesNotContain("Complete:game:level:3", log);
    }
}
