/*
 * Plays route drawing in the main scene through simulated touches and checks the vehicles' route
 * points, the undo stack and the press state. Most tests open the second test lot with Level2,
 * send touches through Press, Move and Release or whole strokes through LevelPlayer, and then read
 * the state of GamePlay. World points become pixels through the game camera, so the scene's ray
 * casts and layers take part. One test follows the tutorial finger on a shipped level, and the
 * last builds its own lot and sets the progress by hand.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class RouteDrawingTests
{
    // Level 2: blue car at (-2.5, -4.5), where its route starts, under its marker's box (1.4 x 2.3, so z -5.65 to -3.35);
    // the yellow bay at (-2.5, 4.5), the blue one at (2.5, 4.5).
    private static readonly Vector3 BlueStart = new(-2.5f, 0f, -4.5f);
    private static readonly Vector3 YellowBay = new(-2.5f, 0f, 4.5f);
    private static readonly Vector3 BlueBay = new(2.5f, 0f, 4.5f);

    /// <summary>
    /// The fixture's own frames only load the level. Without the extra step the touch ray casts
    /// would find no colliders and a press would hit nothing.
    /// </summary>
    private static MainSceneFixture Level2()
    {
        var run = new MainSceneFixture(levelNum: 2, testLots: true);
        run.Host.Step(); // the level's colliders join the physics world
        return run;
    }

    /// <summary>
    /// A pointer event takes effect in the frame that follows, so these helpers run one step per
    /// event; two events in a single frame would not be seen as separate points.
    /// </summary>
    private static void Press(MainSceneFixture run, Vector3 world) { run.Host.PointerDown(LevelPlayer.ToPixel(world)); run.Host.Step(); }

    private static void Move(MainSceneFixture run, Vector3 world) { run.Host.PointerMove(LevelPlayer.ToPixel(world)); run.Host.Step(); }

    /// <summary>
    /// Lifts the finger where it last was, so the release adds no movement of its own.
    /// </summary>
    private static void Release(MainSceneFixture run) { run.Host.PointerUp(run.Host.Runtime.Pointer.Position); run.Host.Step(); }

    /// <summary>
    /// Throws when no vehicle, or more than one, has the name.
    /// </summary>
    private static Vehicle Named(MainSceneFixture run, string name) => run.Level.Vehicles.Single(v => v.Name == name);

    // The scene gives its masks as numbers; a layer renumbered in the code alone would leave every press unseen.
    [Fact]
    public void TheScenesTouchAndGroundMasksAreTheGameplaysLayers()
    {
        using var run = new MainSceneFixture();
        Velmora.Game.Manager manager = run.Play.Manager!;
        // A press may land on a marker or on a vehicle, while a drag is followed on the ground
        // alone.
        Assert.Equal(Layers.Bit(GameLayers.Touch) | Layers.Bit(GameLayers.Vehicle), manager._touchBeginLayerMask);
        Assert.Equal(Layers.Bit(GameLayers.Ground), manager._drawableLayerMask);
    }

    [Fact]
    public void AStrokeBeginsOnAMarkerPassesOtherBaysAndClosesOnItsOwn()
    {
        using var run = Level2();
        Vehicle blue = Named(run, "CarBlue");

        // Bare ground in the middle of the lot carries neither marker nor vehicle, so no stroke
        // begins.
        Press(run, new Vector3(0f, 0f, 0f));
        Assert.Null(run.Play.Vehicle);

        // A press without a drag leaves just the start point and nothing to undo.
        Press(run, BlueStart);
        Release(run);
        Assert.Empty(run.Play.m_undoStack);
        Assert.Single(blue.RoutePoints);

        Press(run, BlueStart);
        Assert.Same(blue, run.Play.Vehicle);
        Assert.Equal(blue.Color, run.Play.Manager!._gravelEffect!.StartColor);
        Move(run, new Vector3(-2.5f, 0f, 1f));
        // Another colour's bay counts as ordinary ground: it adds the third point but sets no
        // goal.
        Move(run, YellowBay);
        Assert.Null(blue.car!.goal);
        Assert.Equal(3, blue.RoutePoints.Count);
        // Reaching its own bay adds the fourth point and ends the stroke while the finger is still
        // down, which is why the next move adds nothing.
        Move(run, BlueBay);
        Assert.Same(run.Level.Goals.Single(g => g._color == GameColor.Blue), blue.car.goal);
        Assert.False(run.Play.m_isPressed);
        Move(run, new Vector3(0f, 0f, 0f));
        Assert.Equal(4, blue.RoutePoints.Count);
        Release(run);
        Assert.True(blue.Moving);
        // The newest entry comes first: the move-back recorded when the vehicles set off, then the
        // drawn route beneath it.
        Assert.Equal([true, false], run.Play.m_undoStack.Select(u => u.IsMoveBack));
        Assert.Same(blue, run.Play.m_undoStack.Last().Vehicle);
    }

    [Theory]
    [InlineData(-2.5f, -4.5f, true)] // the car's body
    [InlineData(-1.9f, -4.5f, true)] // its marker's box beside the body
    [InlineData(-2.5f, -3.45f, true)] // its marker's box before the nose
    [InlineData(-2.5f, -2f, false)] // the ground 2.5 ahead, where the marker's own node lies
    [InlineData(-1.4f, -4.5f, false)] // the ground beside the car
    public void APressOnACarOrItsMarkerBeginsItsRouteWhereTheCarStands(float x, float z, bool begins)
    {
        // The marker's box is 1.4 wide about x = -2.5 and reaches from -3.2 to -1.8, so a press at
        // -1.9 hits it and one at -1.4 misses. Along z it ends at -3.35, which takes in -3.45 but
        // not -2.
        using var run = Level2();
        Vehicle blue = Named(run, "CarBlue");
        Vector3 start = blue.RoutePoints[0];
        Assert.True(Vector2.Distance(new Vector2(BlueStart.X, BlueStart.Z), new Vector2(start.X, start.Z)) < 1e-4f, $"the route starts at {start}");

        Press(run, new Vector3(x, 0f, z));
        Move(run, new Vector3(-2.5f, 0f, 1f));
        Move(run, BlueBay);
        Release(run);

        Assert.Equal(begins, blue.Moving);
        // A stroke that began holds the start and the two moves, and leaves a route entry and a
        // move-back entry; one that never began keeps the lone start point and an empty stack.
        Assert.Equal(begins ? 3 : 1, blue.RoutePoints.Count);
        // Wherever on the car or marker the press landed, the route's first point stays the car's
        // own.
        Assert.Equal(start, blue.RoutePoints[0]);
        Assert.Equal(begins ? 2 : 0, run.Play.m_undoStack.Count);
    }

    [Fact]
    public void AStrokeCountsFromWhereTheFingerLeavesTheStartMarker()
    {
        using var run = Level2();
        Vehicle blue = Named(run, "CarBlue");
        Vector3 start = blue.RoutePoints[0];

        // Pressed on the car's tail, the finger crosses the car and the rest of the marker's box, then leaves it.
        Press(run, new Vector3(-2.5f, 0f, -5.3f));
        // The moves to -4.6 and -3.8 are still inside the box, which ends at -3.35, and are
        // dropped; -2.8 is the first point outside and directly follows the start.
        foreach (float along in (float[])[-4.6f, -3.8f, -2.8f, 0f]) Move(run, new Vector3(-2.5f, 0f, along));
        Assert.Equal([start.Z, -2.8f, 0f], blue.RoutePoints.Select(p => MathF.Round(p.Z, 2)));
        // Once it has left, the route may come back over the car like any other.
        Move(run, new Vector3(-2.5f, 0f, -4f));
        Move(run, new Vector3(-1f, 0f, -3.5f));
        // Three points plus the two later moves. The one at z = -4 lies inside the box again and
        // still counts.
        Assert.Equal(5, blue.RoutePoints.Count);
    }

    [Fact]
    public void AStrokeThatNeverLeavesTheCarsMarkerDrawsNothing()
    {
        using var run = Level2();
        Press(run, BlueStart);
        // Both moves stay within the box (x -3.2 to -1.8, z -5.65 to -3.35), far apart as they
        // are, so release finds no route to keep.
        Move(run, new Vector3(-2.9f, 0f, -5.4f));
        Move(run, new Vector3(-2.1f, 0f, -3.5f));
        Release(run);
        Assert.Single(Named(run, "CarBlue").RoutePoints);
        Assert.Empty(run.Play.m_undoStack);
    }

    [Fact]
    public void LevelOneIsWonByPressingWhereTheFingerRestsAndFollowingItsSwipe()
    {
        using var run = new MainSceneFixture(levelNum: 1);
        run.Host.Step();
        TutorialFinger finger = new(UIManager.Instance!.GameScreen!.FingerGuide!);
        Assert.True(run.Host.StepUntil(() => finger.Resting, 200), "the finger never comes to rest");
        Vector2 start = LevelPlayer.ToPixel(run.Level.Vehicles.Single().RoutePoints[0]);
        // The hand is placed in screen space and the car in the world, so they are compared in
        // pixels, with a little slack.
        Assert.True(Vector2.Distance(start, finger.Tip) < 6f, $"the finger rests at {finger.Tip}, not where the car's route starts, {start}");

        run.Host.PointerDown(finger.Tip);
        run.Host.Step();
        Assert.NotNull(run.Play.Vehicle);
        // Stepping the host also advances the hand's clip, so the tip must be read anew in each
        // pass, and the loop ends once the clip has played far enough.
        while (!finger.Arrived)
        {
            run.Host.PointerMove(finger.Tip);
            run.Host.Step();
        }
        run.Host.PointerUp(finger.Tip);
        Assert.True(run.Host.StepUntil(() => run.Play.GameState == GameState.Result, 300), "level 1 was not won");
    }

    // The tutorial hand of the in-game display: it rests on the middle of the car, then swipes to the bay.
    private sealed class TutorialFinger(Engine.Core.SceneObject hand)
    {
        // The fingertip of the hand sprite, as a fraction of its picture from the top left.
        private static readonly Vector2 Fingertip = new(52f / 160f, 15f / 200f);

        private readonly Engine.Motion.Animator _swipe = hand.GetComponent<Engine.Motion.Animator>()!;

        /// <summary>
        /// Worked out from the hand's current rectangle on each read, so it follows the animation.
        /// </summary>
        public Vector2 Tip => hand.GetComponent<Engine.UI.RectTransform>()!.ScreenRect().PointAt(Fingertip);

        // The clip rests for its first 0.3 s of 1.6 and moves until 1.2 s.
        public bool Resting => _swipe.NormalizedTime() < 0.1f;

        /// <summary>
        /// 0.76 of 1.6 s is about 1.22 s, just after the movement ends at 1.2 s.
        /// </summary>
        public bool Arrived => _swipe.NormalizedTime() >= 0.76f;
    }

    [Fact]
    public void EveryCarPuffsWhereItStandsAsTheLevelLoadsAndAPressPuffsInThePressedCarsColour()
    {
        using var run = Level2();
        var pen = run.Play.Manager!._gravelEffect!;
        // Guards the counts below: with a burst of 0 they would hold even if no car puffed.
        Assert.True(pen.Burst > 0, "the pen puffs at once on play");
        foreach (Vehicle car in run.Level.Vehicles)
        {
            Vector3 start = car.RoutePoints[0];
            // Exactly one burst per car, matched by colour and by place, with 0.2 of slack beyond
            // the emitter's radius.
            Assert.Equal(pen.Burst, pen.Particles.Count(p => p.Color == car.Color && Vector3.Distance(p.Position, start) < pen.Radius + 0.2f));
        }

        Press(run, BlueStart);
        Release(run);
        Vehicle yellow = Named(run, "CarYellow");
        run.Host.PointerDown(LevelPlayer.ToPixel(yellow.RoutePoints[0]));
        run.Host.Step();
        Assert.Same(yellow, run.Play.Vehicle);
        // The newest particles stand at the end of the list, so the last burst belongs to this
        // press and not to the blue one or the level's load.
        Assert.All(pen.Particles.TakeLast(pen.Burst), p => Assert.Equal(yellow.Color, p.Color));
        Assert.Equal(yellow.RoutePoints[0], pen.Transform.Position);
    }

    [Fact]
    public void AStrokeThatLeavesTheGroundFirstIsDroppedAtRelease()
    {
        using var run = Level2();
        Press(run, BlueStart);
        // x = -30 is far off the ground. Leaving it ends the stroke for good, so the later move
        // back over the lot adds no point.
        Move(run, new Vector3(-30f, 0f, -2f));
        Assert.False(run.Play.m_isPressed);
        Move(run, new Vector3(-2.5f, 0f, 1f));
        Release(run);
        Assert.Single(Named(run, "CarBlue").RoutePoints);
        Assert.Empty(run.Play.m_undoStack);
    }

    [Fact]
    public void UndoRewindsFirstThenErasesTheRoutesLastDrawnFirst()
    {
        using var run = Level2();
        Vehicle blue = Named(run, "CarBlue"), yellow = Named(run, "CarYellow");
        LevelPlayer.Draw(run.Host, new Stroke("CarBlue", new Vector3(-2.5f, 0f, 0f), new Vector3(-2.5f, 0f, 1f)));
        LevelPlayer.Draw(run.Host, new Stroke("CarYellow", new Vector3(2.5f, 0f, 0f), new Vector3(2.5f, 0f, 1f)));
        // Only one move-back is on the stack after two strokes: the second press had already
        // rewound the cars and removed the first one.
        Assert.Equal([true, false, false], run.Play.m_undoStack.Select(u => u.IsMoveBack));

        // The first undo only sends the cars back and keeps both routes; the next two erase
        // yellow, then blue.
        run.Play.Undo();
        Assert.True(blue.MovingBack && yellow.MovingBack);
        Assert.True(blue.RoutePoints.Count > 1 && yellow.RoutePoints.Count > 1);
        run.Play.Undo();
        Assert.Single(yellow.RoutePoints);
        Assert.True(blue.RoutePoints.Count > 1);
        run.Play.Undo();
        Assert.Single(blue.RoutePoints);
        Assert.True(run.Play.HasUndo);

        // The three entries are used up by now, so an undo with nothing left must not set the flag
        // again.
        run.Play.HasUndo = false;
        run.Play.Undo();
        Assert.False(run.Play.HasUndo);
    }

    [Fact]
    public void APressOnAMarkerRewindsEveryVehicleAndErasesOnlyItsOwnRoute()
    {
        using var run = Level2();
        Vehicle blue = Named(run, "CarBlue"), yellow = Named(run, "CarYellow");
        LevelPlayer.Draw(run.Host, new Stroke("CarBlue", new Vector3(-2.5f, 0f, 0f)));
        LevelPlayer.Draw(run.Host, new Stroke("CarYellow", new Vector3(2.5f, 0f, 0f)));
        Press(run, BlueStart);
        Assert.False(blue.Moving || yellow.Moving); // both glided back, close as they were
        Assert.Single(blue.RoutePoints);
        // Yellow is rewound too but keeps its route, so it can set off again at the next release.
        Assert.True(yellow.RoutePoints.Count > 1);
        Assert.Equal([false, false], run.Play.m_undoStack.Select(u => u.IsMoveBack));
    }

    [Theory]
    [InlineData(false, GameState.Gaming)]
    [InlineData(true, GameState.Result)]
    public void APressIsIgnoredWhileTheStageIsNotReadyOrInTheResult(bool ready, GameState state)
    {
        using var run = Level2();
        // Each row blocks the press by one condition alone: first the stage flag, then the game
        // state.
        run.Play.IsStageReady = ready;
        run.Play.GameState = state;
        Press(run, BlueStart);
        Assert.Null(run.Play.Vehicle);
        Assert.False(run.Play.m_isPressed);
    }

    [Fact]
    public void TheUndoHintWaitsForEveryVehicleEvenAnUndrivenBulldozer()
    {
        using var lot = new LotRig();
        Vehicle car = lot.Car("Red", new Vector3(-2f, 0f, -4.5f));
        Vehicle dozer = lot.Bulldozer(new Vector3(2f, 0f, -4.5f));
        Goal bay = lot.Bay("Red", new Vector3(-2f, 0f, 4f));
        lot.Build();
        // With the start this makes two points, so the index 2 set next means the car has passed
        // its last one. No vehicle is driven; progress is set by hand.
        car.DrawRoute(new Vector3(-2f, 0f, 2f));
        car.TargetPointIndex = 2;

        Assert.False(lot.Play.UndoHintDue()); // the bulldozer has not passed its one point
        dozer.TargetPointIndex = 1;
        Assert.True(lot.Play.UndoHintDue());
        // A car whose route ends in its bay needs no hint, even with every vehicle at its end.
        car.car!.goal = bay;
        Assert.False(lot.Play.UndoHintDue());
        car.car.goal = null;
        // Reset leaves only the start point, and index 1 is already past it, so here the missing
        // route alone holds the hint back.
        car.Reset();
        car.TargetPointIndex = 1;
        Assert.False(lot.Play.UndoHintDue()); // a car without a route
    }
}
