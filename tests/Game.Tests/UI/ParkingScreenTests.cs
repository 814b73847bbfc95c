/*
 * Covers the parking style reward: which style it offers, and what happens between a rewarded
 * video and the close of the screen. Open shows the scene through the level controller's own call,
 * and the rig then supplies the video's answer and the passing of time. The reward is stored and
 * shown on the bays at once, while closing waits for a pause that a decline may cut short.
 */
using Engine.Core;
using Xunit;

namespace Game.Tests.UI;

public sealed class ParkingScreenTests
{
    private static ParkingScreen Open(ScreenRig rig) => rig.OpenScene<ParkingScreen>(rig.Run.Play.ShowParkingScene, "Parking");

    /// <summary>
    /// The offer is the current index plus one, with 4 as the last: 0 offers 1, 3 offers 4, and 4
    /// offers 4 again.
    /// </summary>
    [Theory]
    [InlineData(0, "Parking/img_parking_1_0")]
    [InlineData(3, "Parking/img_parking_4_0")]
    [InlineData(4, "Parking/img_parking_4_0")]
    public void OffersTheNextStyleUpToTheLast(int current, string sprite)
    {
        using var rig = new ScreenRig();
        rig.Skins.CurrentParking.Value = current;
        Assert.Equal(sprite, Open(rig).ParkingSpriteRenderer!.Sprite!.ResourcePath);
    }

    [Fact]
    public void ARewardStoresTheStyleAtOnceReskinsTheBaysAndClosesOnceAfterThePause()
    {
        using var rig = new ScreenRig();
        ParkingScreen screen = Open(rig);
        // The decline must already be visible here, so that its absence after the reward shows it
        // was taken away.
        rig.Host.StepSeconds(2.1f);
        Assert.True(screen.BtnNoThank!.ActiveSelf);
        int starts = rig.LevelStarts;
        // The bay is taken from the running level before the reward, so the check below proves
        // that existing bays are reskinned without a rebuild.
        Goal bay = rig.Run.Play.Level!.Goals[0];

        screen.OnClickGet();
        screen.OnClickGet();
        rig.Network.Ready = false; // the shown video reloads
        rig.Host.StepSeconds(1f);
        RewardScreenTests.AssertOfferTaken(screen.BtnGet!, screen.BtnShine!, screen.Loading!);
        rig.Answer(true);
        Assert.Single(rig.Requests);
        Assert.Equal(1, rig.Skins.CurrentParking.Value);
        Assert.Equal(1, Engine.Content.Preferences.GetInt("CurrentParking", 0));
        Assert.StartsWith("Parking/img_parking_1_", bay._mark!.Sprite!.ResourcePath);
        Assert.False(screen.BtnNoThank.ActiveSelf);
        RewardScreenTests.AssertOfferTaken(screen.BtnGet!, screen.BtnShine!, screen.Loading!);

        rig.Host.StepSeconds(1.1f);
        Assert.True(screen.IsAlive);
        screen.OnClickNoThank(); // a decline during the pause closes now, and the pause closes nothing more
        rig.Host.StepSeconds(0.3f);
        Assert.False(screen.IsAlive);
        // By now 1.4 s have passed since the answer and both the decline and the pause have had
        // their turn, yet just one level was started.
        Assert.Equal(starts + 1, rig.LevelStarts);
    }
}
