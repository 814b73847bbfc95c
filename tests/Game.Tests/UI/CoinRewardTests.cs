/*
 * Checks the coin reward from the offer it prints to the balance it credits and the level it
 * starts on closing. Most tests build a ScreenRig, set the balance or the level's coins, open the
 * scene and then move time forward in measured steps. The rig stands between the screen and the ad
 * network: Ready says whether a video can be had, and Answer delivers the outcome of one asked
 * for. The counter tests use the same screen to follow CoinUI as the balance changes.
 */
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Game.Tests.UI;

public sealed class CoinRewardTests
{
    /// <summary>
    /// Coins are marked before the scene opens, so the offer is worked out from the finished count.
    /// Take yields fewer than asked when the level has fewer coins, so a caller that needs an exact
    /// number must fill the list first.
    /// </summary>
    private static CoinReward Open(ScreenRig rig, int eaten = 0)
    {
        foreach (Item coin in rig.Run.Play.Level!.Coins.Take(eaten)) coin.IsEated = true;
        return rig.OpenScene<CoinReward>(rig.Run.Play.ShowCoinRewardScene, "CoinReward");
    }

    private static CoinUI Counter(CoinReward screen) => screen.TopCanvas!.SceneObject.GetComponentInChildren<CoinUI>()!;

    /// <summary>
    /// None collected still gives 5 through the lower limit, one gives 1 × 5 = 5, and three give 3
    /// × 5 = 15, which shows that the limit is not added on top.
    /// </summary>
    [Theory]
    [InlineData(0, "+5")]
    [InlineData(1, "+5")]
    [InlineData(3, "+15")]
    public void OffersFiveCoinsPerCoinCollectedAtLeastFive(int eaten, string offer)
    {
        using var rig = new ScreenRig();
        // A level with too few coins gets more as plain objects: only the count matters here.
        while (rig.Run.Play.Level!.Coins.Count < eaten) rig.Run.Play.Level.Coins.Add(new SceneObject("Coin").AddComponent<Item>());
        CoinReward screen = Open(rig, eaten);
        Assert.Equal(offer, screen.Num!.Value);
    }

    [Fact]
    public void AWatchedVideoFliesTheCoinsAddsThemOnceAndClosesAtTheFlyEnd()
    {
        using var rig = new ScreenRig();
        // A balance other than zero tells adding from overwriting: 40 + 5 must end as 45.
        rig.User.Coins.Value = 40;
        CoinReward screen = Open(rig);
        Assert.True(screen.BtnGet!.Interactable);
        Assert.True(screen.BtnShine!.ActiveSelf);
        Assert.False(screen.Loading!.ActiveSelf);
        int starts = rig.LevelStarts;

        screen.BtnGet.OnClick.Invoke();
        // The shown video is no longer ready, yet the card shows no waiting sign and no get button for it.
        rig.Network.Ready = false;
        rig.Host.StepSeconds(1f);
        RewardScreenTests.AssertOfferTaken(screen.BtnGet, screen.BtnShine, screen.Loading);
        rig.Answer(true);
        Assert.True(screen.TouchMask!.ActiveSelf);
        Assert.False(screen.BtnNoThank!.ActiveSelf);
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(40, rig.User.Coins.Value);
        Assert.Equal("40", Counter(screen).CoinNum!.Value);
        // Nothing is credited 1.5 s after the answer and everything is at 1.7 s, so the credit
        // falls between these two looks, while the screen is still open.
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(45, rig.User.Coins.Value);
        Assert.Equal("45", Counter(screen).CoinNum!.Value); // the counter follows the balance
        Assert.True(screen.IsAlive); // the fly clip has not ended yet

        RewardScreenTests.AssertOfferTaken(screen.BtnGet, screen.BtnShine, screen.Loading);
        Assert.False(screen.BtnNoThank.ActiveSelf); // the decline's own delay passed during the fly
        rig.Host.StepSeconds(1f);
        Assert.False(screen.IsAlive);
        // The same 45 after closing shows that the end of the fly does not credit the reward
        // again.
        Assert.Equal(45, rig.User.Coins.Value);
        Assert.Equal(starts + 1, rig.LevelStarts);
    }

    [Fact]
    public void TheManagerOpensTheScreenAsAPopupThatLeadsToTheNextLevel()
    {
        using var rig = new ScreenRig(videoReady: false);
        rig.Run.Ui.ShowCoinReward();
        rig.Run.Ui.ShowCoinReward(); // no test for an open one
        Assert.Equal(2, rig.Run.LivePopups);
        // The first child of the popup layer is the one declined below; the second popup has to go
        // with it when the layer is cleared.
        CoinReward screen = rig.Run.Ui.Popup!.Transform.Children[0].SceneObject.GetComponent<CoinReward>()!;
        rig.Host.Step(2);
        Assert.Equal("+5", screen.Num!.Value);
        Assert.NotNull(Counter(screen));

        // The decline button appears after two seconds, so a tap before this wait would find it
        // inactive.
        rig.Host.StepSeconds(2.1f);
        int starts = rig.LevelStarts;
        rig.Run.Tap(screen.BtnNoThank!);
        rig.Host.Step();
        Assert.Equal(0, rig.Run.LivePopups); // entering play clears the popup layer
        Assert.Equal(starts + 1, rig.LevelStarts);
    }

    /// <summary>
    /// One digit takes 160 whatever its value, four digits take 220. The balance is set before
    /// opening, so this measures the width the counter starts with.
    /// </summary>
    [Theory]
    [InlineData(0, 160f)]
    [InlineData(5, 160f)]
    [InlineData(1234, 220f)]
    public void TheCounterWidensWithTheDigits(int coins, float width)
    {
        using var rig = new ScreenRig();
        rig.User.Coins.Value = coins;
        CoinUI counter = Counter(Open(rig));
        Assert.Equal(width, counter.CoinNum!.RectTransform.SizeDelta.X);
    }

    [Fact]
    public void ADestroyedCounterStopsFollowingTheBalance()
    {
        using var rig = new ScreenRig();
        CoinUI counter = Counter(Open(rig));
        rig.User.Coins.Value = 77;
        Assert.Equal("77", counter.CoinNum!.Value);
        counter.SceneObject.Destroy();
        // The step lets the destruction take effect before the balance changes. A subscription
        // left behind would then write 12345 into the text, which must keep 77.
        rig.Host.Step();
        rig.User.Coins.Value = 12345;
        Assert.Equal("77", counter.CoinNum.Value);
    }
}
