/*
 * Plays obstacles in the running game: coins, pole groups and pushable blocks. Coin tests use the
 * third small test lot through MainSceneFixture, while pole and block tests assemble their own lot
 * with LotRig, where parts are added first and Build then sets them up. Results are read after
 * stepping the host, since driving, rising and physics take frames. Each test disposes its run,
 * which also resets the class-wide state.
 */
using System.Numerics;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class ObstacleTests
{
    // Level 3: over the coin at (-2.5, 0.5), around the block, into the bay at (0, 4.5).
    private static readonly Stroke OverTheCoin = new("Car", new Vector3(-2.5f, 0f, 0.5f), new Vector3(-1.5f, 0f, 3f), new Vector3(0f, 0f, 4.5f));

    /// <summary>
    /// The balance is class-wide, and the tests count from zero because the fixture starts with a
    /// fresh profile.
    /// </summary>
    private static int Coins => Qorn.Game.User.Coins.Value;

    [Fact]
    public void ACoinIsCreditedAtOnceRefundedByAPressOrAnUndoAndKeptByARestart()
    {
        using var run = new MainSceneFixture(levelNum: 3, testLots: true);
        Item coin = run.Level.Coins.Single();
        Vehicle car = run.Level.Vehicles[0];
        // The stroke crosses the coin but stops at z 1.5, short of the bay, so the coin is
        // credited without a win.
        LevelPlayer.Draw(run.Host, new Stroke("Car", new Vector3(-2.5f, 0f, 0.5f), new Vector3(-2.5f, 0f, 1.5f)));
        Assert.True(run.Host.StepUntil(() => coin.IsEated));
        Assert.Equal(1, Coins);
        Assert.True(run.Host.StepUntil(() => car.IsMoveEnd));
        Assert.Equal(1, Coins);

        LevelPlayer.Draw(run.Host, new Stroke("Car", new Vector3(-2.5f, 0f, 0.5f), new Vector3(-2.5f, 0f, 1.5f)));
        Assert.Equal(0, Coins); // the press gave it back; the drive starts again
        Assert.True(run.Host.StepUntil(() => coin.IsEated));
        // Undo acts within the call: no frame is stepped before the flag and the balance are
        // checked.
        run.Play.Undo();
        Assert.False(coin.IsEated);
        Assert.Equal(0, Coins);

        Assert.True(LevelPlayer.Solve(run.Host, [OverTheCoin]));
        Assert.Equal(1, Coins);
        // This restart follows a win, and the coin earned by it stays in the balance.
        run.Play.Restart();
        run.Host.Step(2);
        Assert.Equal(1, Coins);
    }

    [Fact]
    public void APoleGroupRisesOnceTheLastCarHasLeftAndThenCrashesTheNext()
    {
        using var lot = new LotRig();
        Vehicle first = lot.Car("Red", new Vector3(-1f, 0f, -4.5f));
        Vehicle second = lot.Car("Blue", new Vector3(1f, 0f, -6f));
        Pole crossed = lot.Part("Parts/Pole", new Vector3(-1f, 0f, 0f)).GetComponent<Pole>()!;
        Pole other = lot.Part("Parts/Pole", new Vector3(1f, 0f, 0f)).GetComponent<Pole>()!;
        // Both poles share group 1, which is also the key of the level's enter count, so a car at
        // one pole affects the other.
        crossed._group = other._group = 1;
        lot.Build();

        lot.Drive(first, new Vector3(-1f, 0f, 4f));
        Assert.True(lot.Run.Host.StepUntil(() => lot.Level._poleGroupEnterCountMap.GetValueOrDefault(1) > 0, 120));
        // The first car drives through the pole at x -1, yet the pole at x 1 already shows the
        // triggered material. Its collider stays a trigger, so it can still be passed.
        Assert.Same(other._triggeredSlitMaterial, other._slitRenderer!.SharedMaterial);
        Assert.True(other._collider!.IsTrigger);
        Assert.True(lot.Run.Host.StepUntil(() => !other._collider.IsTrigger, 120));
        Assert.True(first.Transform.Position.Z > 0.9f, "risen only after the car has left");
        // The collider turns solid before the rise is over; the offset reaches height 0 within
        // this time.
        lot.Run.Host.StepSeconds(0.35f);
        Assert.Equal(0f, other._offset!.LocalPosition.Y, 3);

        lot.Drive(second, new Vector3(1f, 0f, 4f));
        Assert.True(lot.Run.Host.StepUntil(() => !second.Moving, 120));
        // The pole stands at z 0, so the second car has stopped in front of it rather than passed.
        Assert.True(second.Transform.Position.Z < -0.5f);
    }

    [Fact]
    public void ARestoreDuringARiseLowersThePoleForGood()
    {
        using var lot = new LotRig();
        Pole pole = lot.Part("Parts/Pole", Vector3.Zero).GetComponent<Pole>()!;
        lot.Build();
        float lowered = pole.m_initY;
        pole.Appear();
        lot.Run.Host.StepSeconds(0.05f); // the lowering would end before the delayed second rise step
        pole.Restore();
        // Long enough for a rise step still pending at the restore to show up as a wrong height.
        lot.Run.Host.StepSeconds(0.5f);
        Assert.Equal(lowered, pole._offset!.LocalPosition.Y, 4);
        Assert.True(pole._collider!.IsTrigger);
        Assert.Same(pole._normalSlitMaterial, pole._slitRenderer!.SharedMaterial);
    }

    [Fact]
    public void ARestoredBlockStandsAtRestWhereItWasCreated()
    {
        using var lot = new LotRig();
        var home = new Vector3(1f, 0f, 2f);
        Block block = lot.Part("Parts/Block", home).GetComponent<Block>()!;
        lot.Build();
        Assert.True(Vector3.Distance(home, block.Transform.Position) < 0.01f, $"built at {block.Transform.Position}");
        block._rigidbody!.AddForce(new Vector3(300f, 0f, 100f), Engine.Physics.ForceMode.Impulse);
        lot.Run.Host.StepSeconds(0.3f);
        Assert.True(Vector3.Distance(home, block.Transform.Position) > 0.5f);

        lot.Level.Restore();
        lot.Run.Host.StepSeconds(0.5f);
        // Position and velocity are both checked, because a block put back with its old speed
        // would drift away again.
        Assert.True(Vector3.Distance(home, block.Transform.Position) < 0.01f, $"at {block.Transform.Position}");
        Assert.True(block._rigidbody.Velocity.Length() < 0.01f);
    }

    /// <summary>
    /// Taking an uneaten coin gives 1 and idling an eaten one takes 1 back, here from 0 to -1. The
    /// other two rows repeat the current state and change nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, true)]
    [InlineData(true, true, 0, true)]
    [InlineData(true, false, -1, false)]
    [InlineData(false, false, 0, false)]
    public void CoinsChangeTheBalanceOnlyWhenTheirStateChanges(bool eaten, bool get, int change, bool eatenAfter)
    {
        using var run = new MainSceneFixture(levelNum: 3, testLots: true);
        Item coin = run.Level.Coins.Single();
        // Setting the flag directly leaves the balance at 0, so the change measured below comes
        // from the one call.
        coin.IsEated = eaten;
        if (get) coin.GetCoin();
        else coin.SetCoinIdle();
        run.Host.Step();
        Assert.Equal(change, Coins);
        Assert.Equal(eatenAfter, coin.IsEated);
        Assert.Equal(get ? "Get" : "Idle", coin._animator!.CurrentState());
    }
}
