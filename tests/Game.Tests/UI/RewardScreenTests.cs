using Engine.Content;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Game.Tests.UI;

/// <summary>What the coin and parking rewards share: the video offer, the decline after 2 s, and the ways out without the reward.</summary>
public sealed class RewardScreenTests
{
    /// <summary>A reward screen through the controls both have, and whether its reward was given.</summary>
    private sealed record Offer(Behaviour Screen, Button Get, SceneObject Shine, SceneObject Loading, SceneObject Decline,
        Action Ask, Action DeclineNow, Func<bool> Rewarded);

    private static Offer Open(ScreenRig rig, string scene)
    {
        if (scene == "CoinReward")
        {
            CoinReward coins = rig.OpenScene<CoinReward>(rig.Run.Play.ShowCoinRewardScene, scene);
            return new Offer(coins, coins.BtnGet!, coins.BtnShine!, coins.Loading!, coins.BtnNoThank!, coins.OnClickGet, coins.OnClickNoThank,
                () => rig.User.Coins.Value != 0);
        }
        ParkingScreen parking = rig.OpenScene<ParkingScreen>(rig.Run.Play.ShowParkingScene, scene);
        return new Offer(parking, parking.BtnGet!, parking.BtnShine!, parking.Loading!, parking.BtnNoThank!, parking.OnClickGet,
            parking.OnClickNoThank, () => rig.Skins.CurrentParking.Value != 0);
    }

    /// <summary>A reward screen whose video was asked for: nothing is left to press for it, nor a waiting sign.</summary>
    internal static void AssertOfferTaken(Button get, SceneObject shine, SceneObject loading)
    {
        Assert.False(get.SceneObject.ActiveSelf);
        Assert.False(shine.ActiveSelf);
        Assert.False(loading.ActiveSelf);
    }

    [Theory]
    [InlineData("CoinReward", false)]
    [InlineData("CoinReward", true)]
    [InlineData("Parking", false)]
    [InlineData("Parking", true)]
    public void TheDeclineComesAfterTwoSecondsWithOrWithoutAVideoAndClosesOnceWithoutTheReward(string scene, bool askedFirst)
    {
        using var rig = new ScreenRig(videoReady: false);
        Offer offer = Open(rig, scene);
        Assert.False(offer.Get.Interactable);
        Assert.True(offer.Loading.ActiveSelf);
        rig.Host.StepSeconds(1.9f);
        Assert.False(offer.Decline.ActiveSelf);
        Assert.False(offer.Get.Interactable);
        Assert.True(offer.Loading.ActiveSelf);
        rig.Host.StepSeconds(0.2f);
        Assert.True(offer.Decline.ActiveSelf);

        // A video ready later turns the offer on at the next look.
        rig.Network.Ready = true;
        rig.Host.StepSeconds(0.6f);
        Assert.True(offer.Get.Interactable);
        Assert.True(offer.Shine.ActiveSelf);
        Assert.False(offer.Loading.ActiveSelf);

        int starts = rig.LevelStarts;
        if (askedFirst)
        {
            offer.Ask();
            offer.Ask(); // a second press asks nothing more
            rig.Host.Step(2);
            Assert.Single(rig.Requests);
        }
        rig.Run.Tap(offer.Decline); // declined while the video, if asked, is still out
        offer.DeclineNow();
        Assert.False(offer.Screen.IsAlive);
        Assert.Null(Scenes.Find(scene)?.Roots.FirstOrDefault(r => r.IsAlive));
        if (askedFirst) rig.Answer(true); // the late answer reaches a closed screen
        rig.Host.StepSeconds(3f);
        Assert.Equal(starts + 1, rig.LevelStarts);
        Assert.False(offer.Rewarded());
    }

    [Theory]
    [InlineData("CoinReward", true)]
    [InlineData("CoinReward", false)]
    [InlineData("Parking", true)]
    [InlineData("Parking", false)]
    public void AVideoWithoutItsRewardClosesAtOnceWithoutTheReward(string scene, bool isReqSucc)
    {
        using var rig = new ScreenRig();
        Offer offer = Open(rig, scene);
        int starts = rig.LevelStarts;
        offer.Ask();
        rig.Answer(isReqSucc, isRewarded: false);
        Assert.False(offer.Screen.IsAlive);
        Assert.False(offer.Rewarded());
        Assert.Equal(starts + 1, rig.LevelStarts);
    }
}
