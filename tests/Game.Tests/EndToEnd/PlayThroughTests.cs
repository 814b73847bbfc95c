using Engine.Content;
using Engine.Core;
using Platform.Ads;
using Xunit;

namespace Game.Tests.EndToEnd;

public sealed class PlayThroughTests
{
    [Fact]
    public void LevelsOneToSixThroughTheSuccessPopupTheRewardScreensAndAnInterstitial()
    {
        using var game = new Journey();

        // Levels 1 and 2: the popup counts the gauge up and Next goes on; no interstitial before level 3.
        for (int level = 1; level <= 2; level++)
        {
            game.WinLevel();
            SuccScreen popup = game.Success();
            Assert.Equal($"Level {level} Passed!", popup.LevelText!.Value);
            Assert.Equal((34 * level).ToString(), popup.PrkingRewardProgress!.Value);
            game.Tap(popup.BtnNextLevel!);
            Assert.Null(game.Network.Showing);
            game.AwaitLevel(level + 1);
            Assert.Equal(0, game.Run.LivePopups);
        }

        // Level 3 fills the gauge: the parking reward opens instead of Next, and a watched video gives the next style.
        game.WinLevel();
        SuccScreen full = game.Success();
        Assert.False(full.BtnNextLevel!.ActiveSelf);
        Assert.Equal("100", full.PrkingRewardProgress!.Value);
        ParkingScreen parking = game.SideScreen<ParkingScreen>("Parking");
        game.PressWhenReady(parking.BtnGet!);
        game.WatchAdToTheEnd();
        game.Host.Step(3); // the answer reaches the screen a frame or two after the close
        Assert.Equal(1, game.Skins.CurrentParking.Value);
        Assert.False(Journey.Closed("Parking")); // the won style shows for a moment
        game.AwaitLevel(4);
        Assert.True(Journey.Closed("Parking"));
        Assert.Equal(0, game.User.Points.Value);

        // Level 4: Next shows an interstitial, closed by its button; the next level follows.
        game.WinLevel();
        SuccScreen popup4 = game.Success();
        game.Tap(popup4.BtnNextLevel!);
        Assert.Equal(FullScreenAdKind.Interstitial, game.WatchAdToTheEnd().Kind);
        game.AwaitLevel(5);
        Assert.Null(game.Network.Showing);

        // Level 5 grants a double reward: the coin-reward screen, whose video pays five coins per coin collected.
        game.WinLevel();
        int collected = Math.Max(game.Play.Level!.GetEatCoins(), 1);
        int coins = game.User.Coins.Value;
        CoinReward reward = game.SideScreen<CoinReward>("CoinReward");
        Assert.Equal($"+{5 * collected}", reward.Num!.Value);
        Assert.Equal(0, game.Run.LivePopups);
        game.PressWhenReady(reward.BtnGet!);
        game.WatchAdToTheEnd();
        game.AwaitLevel(6);
        Assert.Equal(coins + 5 * collected, game.User.Coins.Value);
        Assert.True(Journey.Closed("CoinReward"));
        Assert.Equal(68, game.User.Points.Value);

        // Level 6 fills the gauge again; declining the offer keeps the style and still leads on.
        game.WinLevel();
        game.Success();
        ParkingScreen again = game.SideScreen<ParkingScreen>("Parking");
        game.Host.StepSeconds(2.1f);
        game.Tap(again.BtnNoThank!);
        game.AwaitLevel(7);
        Assert.Equal(1, game.Skins.CurrentParking.Value);
        Assert.Equal(7, game.User.LevelNum);
        Assert.Null(game.Network.Showing);

        List<string> log = Journey.AnalyticsFile(game.Host.DataFolder);
        Journey.AssertInOrder(log, Enumerable.Range(1, 6).SelectMany(n => new[] { $"Start:game:level:{n}", $"Complete:game:level:{n}" })
            .Append("Start:game:level:7").ToArray());
        Journey.AssertInOrder(log, "Complete:game:level:3", "RewardReceived:RewardedVideo@carpark-rewarded-parking", "Start:game:level:4",
            "Complete:game:level:4", "Show:Interstitial@carpark-interstitial-1", "Complete:ReplayPage:carry:4", "Start:game:level:5",
            "Complete:game:level:5", "RewardReceived:RewardedVideo@carpark-rewarded-coins", "Start:game:level:6");
        Assert.Single(log, e => e.StartsWith("Show:Interstitial", StringComparison.Ordinal));
    }

    public static TheoryData<int, int, string, string> WonLevels => new()
    {
        // the level, the gauge's points before it, the gauge once it is won, what the success popup leads to
        { 1, 0, "34", "the next level" },
        // Levels past the stage table take its last row, which must be an ordinary one for the gauge to fill again.
        { 60, 80, "100", "the parking reward" },
    };

    [Theory]
    [MemberData(nameof(WonLevels))]
    public void AWonLevelEndsInTheSuccessPopupWithItsGaugeAndLeadsOn(int level, int points, string gauge, string leadsTo)
    {
        using var game = new Journey(level, prepare: host => Journey.WriteProfile(host, ("Points", points)));
        Assert.Null(Scenes.Find(CarParkPuzzle.GameStartup.BootScene));
        Assert.Equal($"LEVEL {level}", game.Run.Screen.LevelText!.Value);
        Assert.False(game.Run.Ui.MainScreen!.SceneObject.ActiveSelf);
        game.Tap(game.Run.Find("GameScreen/SafeArea/Pause"));
        game.Tap(game.Run.Find("Popup/PausedScreen"));
        Assert.Equal(1f, Time.TimeScale);

        game.WinLevel();
        SuccScreen popup = game.Success();
        Assert.True(Journey.Closed("CoinReward"));
        Assert.Equal($"Level {level} Passed!", popup.LevelText!.Value);
        Assert.Equal(gauge, popup.PrkingRewardProgress!.Value);
        Assert.Equal(level + 1, game.User.LevelNum);
        if (leadsTo == "the parking reward")
        {
            game.SideScreen<ParkingScreen>("Parking");
            return;
        }

        game.Tap(popup.BtnNextLevel!);
        Assert.Null(game.Network.Showing);
        game.AwaitLevel(level + 1);
        Assert.Equal($"Level_{level + 1}", game.Play.Level!.Name);
        Assert.Equal($"LEVEL {level + 1}", game.Run.Screen.LevelText.Value);
        Assert.Equal($"{level + 2}", game.Run.Screen.Progress!.NextLevelNum1!.Value);
        Assert.Equal(0, game.Run.LivePopups);
        Assert.True(game.Run.Ui.TouchPad!.SceneObject.ActiveSelf);
        Assert.Equal(int.Parse(gauge), game.User.Points.Value);
    }
}
