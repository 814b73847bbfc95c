/*
 * Drives vehicles into obstacles, into each other and into a parked car on a small lot, and checks
 * how they stop, what moves afterwards and what a rewind restores. Each test places its parts in a
 * LotRig, calls Build, then starts a drive and steps the host until the movement state changes.
 * CrashEffects counts the crashes shown, so a test can tell one collision from a repeated one. The
 * bulldozer is the counterexample: it meets a block without crashing.
 */
using System.Numerics;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class CrashTests
{
    /// <summary>
    /// The limits are strict, and the one on height also rejects a car that was tossed up or sank
    /// by 0.1 or more.
    /// </summary>
    private static bool OnTheLot(Vehicle v) => MathF.Abs(v.Transform.Position.X) < 4.5f && MathF.Abs(v.Transform.Position.Z) < 7f && MathF.Abs(v.Transform.Position.Y) < 0.1f;

    /// <summary>
    /// Needs a vehicle with a car, start line and marker, otherwise it throws; the scale is
    /// compared exactly, so a marker still growing towards 4 does not count.
    /// </summary>
    private static bool ShowsBigMarker(Vehicle v) =>
        v.car!.StartLine!._startPointSprite!.SceneObject.ActiveSelf && v.car.StartLine._startPointSprite.Transform.LocalScale.X == 4f;

    [Theory]
    [InlineData("wall")]
    [InlineData("block")]
    [InlineData("pole")]
    public void ACarStopsWithOneCrashAndIsPushedBackOnTheLot(string obstacle)
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(0f, 0f, -4.5f));
        var block = obstacle == "block" ? lot.Part("Parts/Block", new Vector3(0f, 0f, 2.5f)).GetComponent<Block>() : null;
        Pole? pole = obstacle == "pole" ? lot.Part("Parts/Pole", new Vector3(0f, 0f, 2.5f)).GetComponent<Pole>() : null;
        if (obstacle == "wall") lot.Wall(new Vector3(0f, 0.4f, 2.5f), new Vector3(9f, 0.8f, 0.5f));
        lot.Build();
        pole?.Appear();
        // Taken before the drive, because the crash shakes the camera.
        Vector3 camera = lot.Play.GameCamera!.Transform.Position;

        // The target at 5 lies behind the obstacle at 2.5, so the car is expected to stop short
        // only by hitting it.
        lot.Drive(car, new Vector3(0f, 0f, 5f));
        Assert.True(lot.Run.Host.StepUntil(() => !car.Moving, 120));
        Assert.Equal(1, lot.CrashEffects);
        Assert.True(ShowsBigMarker(car));
        float stopZ = car.Transform.Position.Z;
        // The car's centre must stay more than 0.8 before the obstacle's centre, which means below
        // 1.7.
        Assert.True(stopZ < 2.5f - 0.8f, $"stopped at {stopZ}");

        lot.Run.Host.StepSeconds(1.5f);
        Assert.True(car.Transform.Position.Z < stopZ - 0.3f, "a visible jolt back");
        Assert.True(OnTheLot(car));
        Assert.True(Vector3.Distance(camera, lot.Play.GameCamera.Transform.Position) < 1e-4f, "the shake ends where the camera rests");
        Assert.Equal(GameState.Gaming, lot.Play.GameState);
        if (block != null) Assert.True(Vector3.Distance(new Vector3(0f, 0f, 2.5f), block.Transform.Position) > 0.3f, "the block is knocked away too");
    }

    [Theory]
    [InlineData("undo")]
    [InlineData("press")]
    public void AfterACrashARewindGlidesTheCarBackToWhereItStoodAndHandsOutNoCoin(string rewind)
    {
        using var lot = new LotRig();
        Vector3 stood = new(0f, 0f, -4.5f);
        Vehicle car = lot.Car("Red", stood);
        // On the way, where the car's start marker has its own node, 2.5 ahead of the car.
        Item coin = lot.Part("Parts/Coin", new Vector3(0f, 0f, -2f)).GetComponent<Item>()!;
        lot.Wall(new Vector3(0f, 0.4f, 2.5f), new Vector3(9f, 0.8f, 0.5f));
        lot.Build();

        // Drawn as a stroke through LevelPlayer instead of lot.Drive, and aimed past the wall at
        // 2.5, so the car takes the coin at -2 before it crashes.
        LevelPlayer.Draw(lot.Run.Host, new Stroke(car.Name, stood, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 5f)));
        Assert.True(lot.Run.Host.StepUntil(() => !car.Moving, 240));
        Assert.True(coin.IsEated);
        Assert.Equal(1, lot.CrashEffects);

        // The press lands on the spot where the car started, not where the crash left it; both
        // ways must lead to the same state.
        if (rewind == "undo") lot.Play.Undo();
        else lot.Run.Host.PointerDown(LevelPlayer.ToPixel(stood));
        lot.Run.Host.StepSeconds(1f);
        Assert.False(car.MovingBack);
        Vector3 at = car.Transform.Position;
        // Height is left out of the comparison; only the place on the ground has to match.
        Assert.True(Vector2.Distance(new Vector2(stood.X, stood.Z), new Vector2(at.X, at.Z)) < 1e-3f, $"back at {at}, not where it stood");
        Assert.True(Vector3.Distance(Vector3.UnitZ, car.Transform.Forward) < 1e-3f, "facing as it stood");
        Assert.False(coin.IsEated);
        Assert.Equal(0, Qorn.Game.User.Coins.Value);
    }

    [Fact]
    public void TwoCarsThatMeetBothStopInOneCrash()
    {
        using var lot = new LotRig();
        Vehicle red = lot.Car("Red", new Vector3(-3f, 0f, -4.5f));
        Vehicle blue = lot.Car("Blue", new Vector3(3f, 0f, -4.5f));
        lot.Build();
        // The routes mirror each other: both cars go up to Z 0 and turn inwards, so they cover
        // equal distances and meet near X 0.
        lot.Drive(red, new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f));
        lot.Drive(blue, new Vector3(3f, 0f, 0f), new Vector3(-3f, 0f, 0f));
        // Waits for either car, then checks both without another step, so the two must stop in the
        // same step.
        Assert.True(lot.Run.Host.StepUntil(() => !red.Moving || !blue.Moving, 240));
        Assert.False(red.Moving);
        Assert.False(blue.Moving);
        Assert.Equal(1, lot.CrashEffects);
        Assert.True(ShowsBigMarker(red) && ShowsBigMarker(blue));
        lot.Run.Host.StepSeconds(1.5f);
        Assert.True(OnTheLot(red) && OnTheLot(blue));
    }

    [Fact]
    public void ACrashIntoAParkedCarStopsBothAndLeavesItParked()
    {
        using var lot = new LotRig();
        Vehicle parked = lot.Car("Red", new Vector3(0f, 0f, -0.5f));
        Goal bay = lot.Bay("Red", new Vector3(0f, 0f, 4.5f));
        Vehicle blue = lot.Car("Blue", new Vector3(0f, 0f, -4.5f));
        lot.Build();
        // The bay is linked by hand before the drive, since the wait below ends only once the car
        // counts as in its goal.
        parked.car!.goal = bay;
        lot.Drive(parked, new Vector3(0f, 0f, 4.5f));
        Assert.True(lot.Run.Host.StepUntil(() => parked.car.IsInGoal));
        // Starts only now, because the red car first stood at -0.5 on the same line; aiming at 6
        // takes blue through the bay at 4.5.
        lot.Drive(blue, new Vector3(0f, 0f, 6f));
        Assert.True(lot.Run.Host.StepUntil(() => !blue.Moving, 240));
        Assert.False(parked.Moving);
        Assert.True(parked.car.IsInGoal);
        Assert.Equal(1, lot.CrashEffects);
    }

    [Fact]
    public void ABulldozerPushesABlockAndDrivesOn()
    {
        using var lot = new LotRig();
        Vehicle dozer = lot.Bulldozer(new Vector3(0f, 0f, -4.5f));
        Block block = lot.Part("Parts/Block", new Vector3(0f, 0f, -1f)).GetComponent<Block>()!;
        lot.Build();
        lot.Drive(dozer, new Vector3(0f, 0f, 3f));
        Assert.True(lot.Run.Host.StepUntil(() => dozer.IsMoveEnd, 240));
        // A crash would have cleared Moving, as the tests above show, so reaching the end with it
        // still set means the block did not stop the drive.
        Assert.True(dozer.Moving);
        Assert.Equal(0, lot.CrashEffects);
        // The drive teleports the bulldozer faster than contacts can shove a block, so the block only gets a start.
        Assert.True(block.Transform.Position.Z > -0.5f, $"block at {block.Transform.Position}");
    }
}
