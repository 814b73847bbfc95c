using Engine.Core;
using Game.Tests.EndToEnd;
using Platform;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Ad networks that never serve a video to the end: every screen that offers one still closes or stays usable, and nothing is granted.</summary>
public sealed class AdFailureTests
{
    public const string NoFill = """{ "units": { "*": { "fill": false } } }""";

    // Every full-screen ad closes itself the moment it opens, long before its countdown ends.
    public const string ShowsFail = """{ "units": { "*": { "autoCloseSeconds": 0 } } }""";

    [Theory]
    [InlineData(NoFill, false)]
    [InlineData(ShowsFail, true)]
    public void EveryOfferLeadsOnWithoutAReward(string ads, bool fills)
    {
        using var game = new Journey(level: null, prepare: host =>
        {
            File.WriteAllText(Path.Combine(host.DataFolder, PlatformServices.AdsFile), ads);
            Journey.WriteProfile(host, ("LevelNum", 3), ("Points", 68));
        });
        GameScreen screen = game.Run.Screen;

        // The skip offer: hidden without a video; a video that closes itself skips nothing and the offer returns.
        // The network loads its rewarded videos one after another, 1 to 2.5 s apart: the skip video is the third.
        Assert.Equal(fills, game.Host.StepUntil(() => screen.SkipButton!.ActiveSelf, 600));
        if (fills)
        {
            game.Tap(screen.SkipButton!);
            Assert.True(game.Host.StepUntil(() => screen.SkipButton!.ActiveSelf, 200), "the skip offer did not come back");
            Assert.Equal(3, game.User.LevelNum);
        }

        // The parking reward after a full gauge.
        game.WinLevel();
        game.Success();
        ParkingScreen parking = game.SideScreen<ParkingScreen>("Parking");
        if (fills) game.PressWhenReady(parking.BtnGet!);
        else
        {
            game.Host.StepSeconds(2.1f);
            Assert.False(parking.BtnGet!.Interactable);
            game.Tap(parking.BtnNoThank!);
        }
        game.AwaitLevel(4);
        Assert.True(Journey.Closed("Parking"));
        Assert.Equal(0, game.Skins.CurrentParking.Value);

        // Next with an interstitial due: one that fails or closes itself still leads on.
        game.WinLevel();
        game.Tap(game.Success().BtnNextLevel!);
        game.AwaitLevel(5);

        // The coin reward of a double-reward level.
        game.WinLevel();
        int coins = game.User.Coins.Value;
        CoinReward reward = game.SideScreen<CoinReward>("CoinReward");
        if (fills) game.PressWhenReady(reward.BtnGet!);
        else
        {
            game.Host.StepSeconds(2.1f);
            Assert.False(reward.BtnGet!.Interactable);
            game.Tap(reward.BtnNoThank!);
        }
        game.AwaitLevel(6);
        Assert.True(Journey.Closed("CoinReward"));
        Assert.Equal(coins, game.User.Coins.Value);

        // The revive offer of the failure popup (a revive has no video unit of its own, so its request fails on every
        // network): the network notice shows, the count-down ends in the restart layout and restart works.
        game.Play.GameFail(false);
        Assert.True(game.Host.StepUntil(() => Component.Live(FailScreen.Instance), 60), "no failure popup");
        game.Host.Step();
        FailScreen fail = FailScreen.Instance!;
        fail.Show(true);
        game.Host.Step();
        game.Tap(fail.BtnRevive!);
        Assert.True(game.Host.StepUntil(() => fail.NetworkFail!.ActiveSelf, 30), "no network notice");
        game.Host.StepSeconds(5.1f);
        Assert.True(fail.BtnRestart!.ActiveSelf);
        game.Tap(fail.BtnRestart);
        Assert.True(game.Host.StepUntil(() => !fail.IsAlive && game.Play.IsStageReady, 120), "the level did not restart");
        Assert.Equal(6, game.Play.CurrentLevel);
        Assert.Equal(GameState.Gaming, game.Play.GameState);
        Assert.Null(game.Network.Showing);

        List<string> log = Journey.AnalyticsFile(game.Host.DataFolder);
        Assert.DoesNotContain(log, e => e.StartsWith("RewardReceived", StringComparison.Ordinal));
        Assert.DoesNotContain(log, e => e.StartsWith("Source:", StringComparison.Ordinal)); // no revive or other video reward was booked
        Assert.DoesNotContain(log, e => e.Contains("skip_get", StringComparison.Ordinal));
    }
}
