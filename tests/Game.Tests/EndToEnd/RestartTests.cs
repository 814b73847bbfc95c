/*
 * Checks that what a player buys and wins outlives a session, by running two Journey sessions in
 * turn on one data folder. The first buys a skin, fills the gauge and claims the parking reward;
 * its skin id and coin count pass in locals to the second, which writes no profile and so starts
 * from what was saved. AssertWorn runs in both, and the analytics file is read after both are
 * disposed.
 */
using Engine.Content;
using TestSupport;
using Xunit;

namespace Game.Tests.EndToEnd;

public sealed class RestartTests
{
    [Fact]
    public void ABoughtSkinAndAWonStyleAreWornByTheNextLevelAndByTheNextLaunch()
    {
        using var data = new TempFolder("car-park-restart-"); // the next launch finds what the first left
        string folder = data.Path;
        int skin, coins;
        // One win is enough here: 150 coins cover the 100-coin skin, and 68 points plus the 34 of
        // a won level make 102, which fills the gauge to 100.
        using (var game = new Journey(level: null, dataFolder: folder, prepare: host => Journey.WriteProfile(host, ("LevelNum", 3), ("Coins", 150), ("Points", 68))))
        {
            Assert.Equal(3, game.Play.CurrentLevel);

            // The shop, opened from its button in play: the buy button takes 100 coins and the roulette picks a skin.
            game.Host.StepSeconds(0.3f); // the shop button slides in
            game.Tap(game.Run.Screen.SkinButton!.SceneObject);
            ShopScreen shop = game.SideScreen<ShopScreen>("Skin");
            game.Tap(shop.BtnBuys[0].SceneObject);
            Assert.Equal(50, game.User.Coins.Value);
            Assert.True(game.Host.StepUntil(() => !shop.TouchMask!.ActiveSelf, 300), "the roulette never stopped");
            skin = game.Skins.CurrentSkinId.Value;
            Assert.NotEqual(1, skin);
            game.Tap(Journey.Named("Skin", "Close"));
            Assert.True(game.Host.StepUntil(() => Journey.Closed("Skin"), 10));

            // The level is won, the gauge fills and the parking reward's video gives the first style.
            game.WinLevel();
            game.Success();
            ParkingScreen parking = game.SideScreen<ParkingScreen>("Parking");
            game.PressWhenReady(parking.BtnGet!);
            game.WatchAdToTheEnd();
            game.AwaitLevel(4);
            AssertWorn(game, skin, style: 1);
            // Taken at the end of the session, so the next launch is compared with the final count
            // and not with the 50 left by the shop.
            coins = game.User.Coins.Value;
        }

        using (var again = new Journey(level: null, dataFolder: folder))
        {
            Assert.Equal(4, again.Play.CurrentLevel);
            Assert.Equal("LEVEL 4", again.Run.Screen.LevelText!.Value);
            Assert.Equal(coins, again.User.Coins.Value);
            Assert.Equal(0, again.User.Points.Value);
            Assert.Contains(skin, again.Skins.UnlockedSkin.Value);
            again.Host.Step();
            AssertWorn(again, skin, style: 1);
        }

        // Both launches append to one analytics file, in the order things happened.
        List<string> log = Journey.AnalyticsFile(folder);
        // The start of level 4 is expected twice: once on leaving level 3, once when the second
        // launch resumes there.
        Journey.AssertInOrder(log,
            "launch", "Start:game:level:3", $"Sink:gold:skin:skin_{skin}", "Complete:game:level:3", "Complete:park_get:click:3",
            "RewardReceived:RewardedVideo@carpark-rewarded-parking", "Show:RewardedVideo@carpark-rewarded-parking", "Start:game:level:4",
            "launch", "Start:game:level:4");
        Assert.Single(log, "Complete:game:level:3");
        Assert.Single(log, $"Sink:gold:skin:skin_{skin}");
    }

    private static void AssertWorn(Journey game, int skin, int style)
    {
        Assert.Equal(skin, game.Skins.CurrentSkinId.Value);
        Assert.Equal(style, game.Skins.CurrentParking.Value);
        string? model = game.Skins.GetSkinInfo(skin)!.Prefab;
        Assert.All(game.Play.Level!.Cars, car => Assert.Equal(model, car._defaultCarSkin!.Name));
        // The underscore after the number keeps style 1 from matching a style such as 10, and a
        // bay without a sprite gives "", which fails.
        Assert.All(game.Play.Level.Goals, bay => Assert.StartsWith($"Parking/img_parking_{style}_", bay._mark!.Sprite?.ResourcePath ?? ""));
    }
}
