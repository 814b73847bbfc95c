/*
 * Checks the parking reward screen, which offers the next parking style for a watched video. Open
 * loads the scene through a ScreenRig and steps its first frames; a test then presses buttons,
 * answers the ad request with rig.Answer and reads the stored style and the count of level starts.
 * Closing the screen enters a level, so that count shows whether it closed once or twice.
 */
using Engine.Core;
using Xunit;

namespace Game.Tests.UI;

public sealed class ParkingScreenTests
{
    private static ParkingScreen Open(ScreenRig rig) => rig.OpenScene<ParkingScreen>(rig.Run.Play.ShowParkingScene, "Parking");

    [Theory]
    [InlineData(0, "Parking/img_parking_1_0")]
    [InlineData(3, "Parking/img_parking_4_0")]
    [InlineData(4, "Parking/img_parking_4_0")]
    public void OffersTheNextStyleUpToTheLast(int current, string sprite)
    {
        using var rig = new ScreenRig();
        // The style must be set before the scene opens. Style 0 is offered 1 and style 3 is
        // offered 4; 4 is the last, so it is offered again.
        rig.Skins.CurrentParking.Value = current;
        Assert.Equal(sprite, Open(rig).ParkingSpriteRenderer!.Sprite!.ResourcePath);
    }

    [Fact]
    public void ARewardStoresTheStyleAtOnceReskinsTheBaysAndClosesOnceAfterThePause()
    {
        using var rig = new ScreenRig();
        ParkingScreen screen = Open(rig);
        rig.Host.StepSeconds(2.1f);
        Assert.True(screen.BtnNoThank!.ActiveSelf);
        int starts = rig.LevelStarts;
        Goal bay = rig.Run.Play.Level!.Goals[0];

        screen.OnClickGet();
        // The second press must send no second request, which the single entry in rig.Requests
        // proves below.
        screen.OnClickGet();
        rig.Network.Ready = false; // the shown video reloads
        rig.Host.StepSeconds(1f);
        CoinRewardTests.AssertOfferTaken(screen.BtnGet!, screen.BtnShine!, screen.Loading!);
        rig.Answer(true);
        Assert.Single(rig.Requests);
        Assert.Equal(1, rig.Skins.CurrentParking.Value);
        Assert.Equal(1, Engine.Content.Preferences.GetInt("CurrentParking", 0));
        Assert.StartsWith("Parking/img_parking_1_", bay._mark!.Sprite!.ResourcePath);
        Assert.False(screen.BtnNoThank.ActiveSelf);
        CoinRewardTests.AssertOfferTaken(screen.BtnGet!, screen.BtnShine!, screen.Loading!);

        // The screen outlives the answer by more than 1.1 s, although the style, the preference
        // and the bay's sprite changed within the two frames that Answer steps.
        rig.Host.StepSeconds(1.1f);
        Assert.True(screen.IsAlive);
        screen.OnClickNoThank(); // a decline during the pause closes now, and the pause closes nothing more
        rig.Host.StepSeconds(0.3f);
        Assert.False(screen.IsAlive);
        Assert.Equal(starts + 1, rig.LevelStarts);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void NoRewardClosesAtOnceWithoutTheStyle(bool isReqSucc, bool isRewarded)
    {
        using var rig = new ScreenRig();
        ParkingScreen screen = Open(rig);
        int starts = rig.LevelStarts;
        screen.OnClickGet();
        // A failed request closes this screen just as an unrewarded video does, whereas the
        // failure popup and the skin reward stay open on one.
        rig.Answer(isReqSucc, isRewarded);
        Assert.False(screen.IsAlive);
        Assert.Equal(0, rig.Skins.CurrentParking.Value);
        Assert.Equal(starts + 1, rig.LevelStarts);
    }

    [Fact]
    public void TheDeclineComesAfterTwoSecondsAndTheLateAnswerChangesNothing()
    {
        using var rig = new ScreenRig(videoReady: false);
        ParkingScreen screen = Open(rig);
        Assert.False(screen.BtnGet!.Interactable);
        Assert.True(screen.Loading!.ActiveSelf);
        rig.Host.StepSeconds(1.9f);
        Assert.False(screen.BtnNoThank!.ActiveSelf);
        rig.Network.Ready = true;
        rig.Host.StepSeconds(0.6f);
        Assert.True(screen.BtnNoThank.ActiveSelf);
        Assert.True(screen.BtnGet.Interactable);
        Assert.True(screen.BtnShine!.ActiveSelf);
        Assert.False(screen.Loading.ActiveSelf);

        int starts = rig.LevelStarts;
        screen.OnClickGet();
        rig.Run.Tap(screen.BtnNoThank);
        rig.Answer(true);
        // Leaves time for the pause that follows a reward, so that a late second close would show
        // as another level start.
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(0, rig.Skins.CurrentParking.Value);
        Assert.Equal(starts + 1, rig.LevelStarts);
    }
}
