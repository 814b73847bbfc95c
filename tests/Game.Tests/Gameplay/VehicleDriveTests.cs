/*
 * Drives single cars on a small lot and checks their routes, their motion per physics step and the
 * glide back to the start. A test adds its car, calls Build, starts a drive through Drive or
 * through RoutePoints and OnEndDrawRoute, and then steps the host. The frame length matters: with
 * FrameTime equal to the fixed step, one Step call is one physics step, while shorter frames show
 * what is drawn between steps.
 */
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class VehicleDriveTests
{
    /// <summary>
    /// Compares on the ground plane only. Both heights are zeroed, so a route point, which lies
    /// above the ground, can be compared with a car's position.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected with { Y = 0f }, actual with { Y = 0f }) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ARouteOfOnePointNeverDrives()
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(0f, 0f, -4.5f));
        lot.Build();
        // No points are passed, so the route keeps only its starting point and there is no leg to
        // drive.
        lot.Drive(car);
        lot.Run.Host.Step(30);
        Assert.False(car.Moving);
        Near(new Vector3(0f, 0f, -4.5f), car.Transform.Position);
    }

    [Fact]
    public void DrawnPointsKeepTheirSpacingAndSitJustAboveTheLine()
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(0f, 0f, -4.5f));
        lot.Build();
        Vector3 start = car.RoutePoints[0];
        // The height of 5 must not count towards the spacing, or this point would be far enough
        // away to be kept.
        car.DrawRoute(start + new Vector3(0.2f, 5f, 0f)); // exactly the spacing: dropped
        car.DrawRoute(start + new Vector3(0.25f, 5f, 0f));
        Assert.Equal(2, car.RoutePoints.Count);
        // The height passed in is replaced by one 0.1 above the line object, and the line gets the
        // same point.
        Assert.Equal(car.RouteLinePath!.Transform.Position.Y + 0.1f, car.RoutePoints[1].Y, 4);
        Assert.Equal(2, car.RouteLinePath.PositionCount);
        Assert.Equal(car.RoutePoints[1], car.RouteLinePath.GetPosition(1));
    }

    [Fact]
    public void AStepDrivesItsWholeDistanceAcrossPointsAndTestsTheBayOnlyWhereItEnds()
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(0f, 0f, -4.5f));
        Goal passed = lot.Bay("Red", new Vector3(0f, 0f, -4.2f));
        lot.Build();
        // A frame of one physics step, at a speed that covers a unit in it.
        lot.Run.Host.FrameTime = Clock.FixedStep;
        lot.Play.CarMoveSpeed = 50f;
        // Legs of 0.3, 0.4 and 0.8: one step covers the first two and 0.3 of the third.
        car.RoutePoints.Clear();
        // Filled directly, so the spacing rule of DrawRoute plays no part in these legs.
        car.RoutePoints.AddRange([new(0f, 0.1f, -4.5f), new(0f, 0.1f, -4.2f), new(0.4f, 0.1f, -4.2f), new(0.4f, 0.1f, -3.4f)]);
        // This bay lies exactly on the second point, so a test made along the way would wrongly
        // park the car here.
        car.car!.goal = passed;
        car.OnEndDrawRoute();

        lot.Run.Host.Step();
        // Of the 1 unit, 0.3 and 0.4 go on the first two legs; the last 0.3 leads from z -4.2 to
        // -3.9. The target is then index 3, the last point.
        Near(new Vector3(0.4f, 0f, -3.9f), car.Transform.Position);
        Assert.Equal(3, car.TargetPointIndex);
        Assert.False(car.car.IsInGoal);

        // The rest of the route ends within the goal distance of a bay: parked.
        Goal end = lot.Bay("Red", new Vector3(0.4f, 0f, -3.32f));
        car.car.goal = end;
        // Only 0.5 of the route is left, less than a step covers, so the car stops on the last
        // point, 0.08 short of the bay's centre. Index 4 is one past the end of the list.
        lot.Run.Host.Step();
        Near(new Vector3(0.4f, 0f, -3.4f), car.Transform.Position);
        Assert.Equal(4, car.TargetPointIndex);
        Assert.True(car.IsMoveEnd);
        // Moving stays true after arrival; IsMoveEnd is what tells that the route is done.
        Assert.True(car.Moving);
        Assert.True(car.car.IsInGoal);
        Assert.False(car.car.StartLine!._startPointSprite!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BetweenStepsTheCarIsDrawnAheadAndDrivesOnFromWhereTheStepLeftIt()
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(0f, 0f, -4.5f));
        lot.Build();
        Transform skin = car.car!._defaultCarSkin!.Transform;
        // Shorter than a physics step, so several frames are drawn from the same body position.
        lot.Run.Host.FrameTime = 1f / 144f;
        lot.Drive(car, new Vector3(0f, 0f, 3f));
        lot.Run.Host.Step(30);

        var stepped = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            lot.Run.Host.Step();
            float body = car.Transform.Position.Z;
            // The body's position is unchanged between physics steps, so an exact comparison
            // records each stepped position once.
            if (stepped.Count == 0 || body != stepped[^1]) stepped.Add(body);
            // The skin leads the body by the distance driven since the last step. Z alone is
            // enough because the route runs straight along it.
            Assert.Equal(body + Time.SinceFixedStep * lot.Play.CarMoveSpeed, skin.Position.Z, 3);
        }
        // The body moves a step's distance at a time, whatever was drawn in between.
        foreach ((float a, float b) in stepped.Zip(stepped.Skip(1))) Assert.Equal(Clock.FixedStep * lot.Play.CarMoveSpeed, b - a, 3);

        // At rest nothing is drawn ahead.
        Assert.True(lot.Run.Host.StepUntil(() => car.IsMoveEnd));
        lot.Run.Host.Step();
        Assert.Equal(car.Transform.Position.Z, skin.Position.Z, 4);
    }

    [Fact]
    public void ACarThatEndsOutsideItsBayShowsItsBigMarker()
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(0f, 0f, -4.5f));
        lot.Build();
        lot.Drive(car, new Vector3(0f, 0f, 0f));
        Assert.True(lot.Run.Host.StepUntil(() => car.IsMoveEnd));
        // With no bay on this lot the car cannot park, so its start marker is shown at scale 4,
        // whereas parking switches the marker off.
        Transform marker = car.car!.StartLine!._startPointSprite!.Transform;
        Assert.True(marker.SceneObject.ActiveSelf);
        Assert.Equal(4f, marker.LocalScale.X);
        Assert.True(car.Moving);
    }

    [Fact]
    public void TheGlideBackIsKinematicWithoutCollisionAndNeverParks()
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(0f, 0f, -4.5f));
        Goal bay = lot.Bay("Red", new Vector3(0f, 0f, 0f));
        lot.Build();
        lot.Run.Host.FrameTime = 0.02f;
        // Placed by hand without a drive, so RoutePoints[0] is still the start that the glide must
        // return to.
        car.Transform.Position = new Vector3(0f, 0f, 3f);
        car.car!.goal = bay;

        // At 50 units a second, 1 unit a frame from z 3 lands exactly on the bay on the way back to where it stood at z -4.5.
        car.MoveBack();
        bool everParked = false, alwaysKinematicAndOff = true;
        while (car.MovingBack)
        {
            lot.Run.Host.Step();
            everParked |= car.car.IsInGoal;
            // Sampled only if the glide is still on after the frame, because the frame that ends
            // it also restores the body and the collider.
            if (car.MovingBack) alwaysKinematicAndOff &= car._rigidbody!.IsKinematic && !car.Collider!.Enabled;
        }
        Assert.False(everParked);
        Assert.True(alwaysKinematicAndOff);
        Near(car.RoutePoints[0], car.Transform.Position);
        Assert.False(car._rigidbody!.IsKinematic);
        Assert.True(car.Collider!.Enabled);
        Assert.Equal(Vector3.Zero, car._rigidbody.Velocity);
    }

    [Fact]
    public void AReleaseDuringTheGlideDrivesFromTheNextStep()
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(0f, 0f, -4.5f));
        lot.Build();
        lot.Run.Host.FrameTime = Clock.FixedStep; // a physics step a frame
        lot.Drive(car, new Vector3(0f, 0f, 2f));
        lot.Run.Host.Step(20);
        car.MoveBack();
        // Released while the car is still gliding: both flags are set, and the glide has to finish
        // before the drive begins.
        car.OnEndDrawRoute();
        Assert.True(car.Moving && car.MovingBack);
        Assert.True(lot.Run.Host.StepUntil(() => !car.MovingBack));
        // Taken on the first frame after the glide. The car must still be at the route's start
        // here, so the movement checked below comes from the next step alone.
        Vector3 glideEnd = car.Transform.Position;
        Near(car.RoutePoints[0], glideEnd);
        lot.Run.Host.Step();
        Assert.True(car.Transform.Position.Z > glideEnd.Z);
    }
}
