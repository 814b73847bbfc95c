/*
 * Describes the levels as a table of names and factories, which LevelFiles walks by index: the
 * first entry becomes Level_1, so moving an entry renumbers the levels after it. A factory makes a
 * new Level, places its parts and adds strokes; most Level methods return the level for chaining,
 * while Car and Dozer return the name that strokes use. A vehicle must be placed before a stroke
 * names it, because its start and lead are looked up then. Route calls stand in drawing order.
 * Distances quoted below run along a stroke from where the vehicle stands, its lead included.
 */
namespace LevelGen;

/// <summary>The level set in play order, each level described by its parts and its kept solution.</summary>
internal static class Levels
{
    /// <summary>Every level in play order, each under the name the level table knows it by.</summary>
    public static IReadOnlyList<(string Name, Func<Level> Make)> All { get; } =
    [
        ("first_drive", FirstDrive),
        ("round_the_corner", RoundTheCorner),
        ("through_the_gap", ThroughTheGap),
        ("two_lanes", TwoLanes),
        ("swap_sides", SwapSides),
        ("coin_trail", CoinTrail),
        ("ring_road", RingRoad),
        ("dogleg", Dogleg),
        ("walled_lanes", WalledLanes),
        ("three_cars", ThreeCars),
        ("block_in_the_way", BlockInTheWay),
        ("block_slalom", BlockSlalom),
        ("pole_gate", PoleGate),
        ("gate_for_one", GateForOne),
        ("two_gates", TwoGates),
        ("bulldozer_first", BulldozerFirst),
        ("block_barrier", BlockBarrier),
        ("islands", Islands),
        ("coin_loop", CoinLoop),
        ("dozer_and_gate", DozerAndGate),
        ("four_cars", FourCars),
        ("cross_in_time", CrossInTime),
        ("winding_maze", WindingMaze),
        ("two_bridges", TwoBridges),
        ("u_lanes", ULanes),
        ("dozer_two_gaps", DozerTwoGaps),
        ("side_by_side_gates", SideBySideGates),
        ("ladder", Ladder),
        ("deep_bay_first", DeepBayFirst),
        ("island_tour", IslandTour),
        ("bridge_queue", BridgeQueue),
        ("linked_lanes", LinkedLanes),
        ("dozer_maze", DozerMaze),
        ("four_in_turn", FourInTurn),
        ("serpentine_two_ways", SerpentineTwoWays),
        ("three_gates", ThreeGates),
        ("dead_end_and_crossing", DeadEndAndCrossing),
        ("gate_or_bulldozer", GateOrBulldozer),
        ("chain_of_gates", ChainOfGates),
        ("linked_four", LinkedFour)
    ];

    /// <summary>
    /// The single point given is the bay, because Level puts the start and the lead in front of it:
    /// the stroke becomes (0, -5), (0, -2.5), (0, 4.5).
    /// </summary>
    private static Level FirstDrive()
    {
        var level = new Level("one car, straight to its bay");
        string c = level.Car("Red", 0, -5);
        level.Bay("Red", 0, 4.5);
        return level.Route(c, (0, 4.5));
    }

    /// <summary>
    /// The turns are square and the last leg runs north for 3.5 units, so the car comes into the
    /// bay along the way the bay faces.
    /// </summary>
    private static Level RoundTheCorner()
    {
        var level = new Level("one car, a bay across the lot");
        string c = level.Car("Blue", -2.5, -5);
        level.Bay("Blue", 2.5, 4.5);
        return level.Route(c, (-2.5, 1), (2.5, 1), (2.5, 4.5));
    }

    /// <summary>
    /// The wall ends at x 1.5 and the border begins at 4.5, so the gap is 3 wide with its middle at
    /// x 3, where both the coin and the crossing leg lie. The wall is half a unit thick; the legs
    /// at z -2 and 2 keep the turns well away from it.
    /// </summary>
    private static Level ThroughTheGap()
    {
        var level = new Level("a wall across the lot; the gap holds a coin");
        level.HWall(-4.5, 1.5, 0);
        string c = level.Car("Green", -2.5, -5);
        level.Bay("Green", -2.5, 4.5);
        level.Coin(3, 0);
        return level.Route(c, (-2.5, -2), (3, -2), (3, 2), (-2.5, 2), (-2.5, 4.5));
    }

    /// <summary>
    /// The solution keeps the cars 4 units apart all the way. The wrong strokes are mirror images
    /// through (0, 0), so both cars have driven equally far when they get there.
    /// </summary>
    private static Level TwoLanes()
    {
        var level = new Level("two cars side by side");
        string a = level.Car("Red", -2, -5);
        string b = level.Car("Blue", 2, -5);
        level.Bay("Red", -2, 4.5).Bay("Blue", 2, 4.5);
        level.Route(a, (-2, 4.5)).Route(b, (2, 4.5));
        return level.WrongRoute(a, (0, 0), (-2, 4.5)).WrongRoute(b, (0, 0), (2, 4.5));
    }

    /// <summary>
    /// Red turns above Blue, and Blue then follows up the column Red has left. At (-2.5, 2.5),
    /// where Red turns off, Red has driven 7.5 and Blue arrives after 12.5. The wrong strokes
    /// mirror each other and meet at (0, 1).
    /// </summary>
    private static Level SwapSides()
    {
        var level = new Level("two cars swap sides: one waits its turn with a longer line");
        string a = level.Car("Red", -2.5, -5);
        string b = level.Car("Blue", 2.5, -5);
        level.Bay("Red", 2.5, 4.5).Bay("Blue", -2.5, 4.5);
        level.Route(a, (-2.5, 2.5), (2.5, 2.5), (2.5, 4.5));
        level.Route(b, (2.5, -1), (-2.5, -1), (-2.5, 4.5));
        return level.WrongRoute(a, (0, 1), (2.5, 4.5)).WrongRoute(b, (0, 1), (-2.5, 4.5));
    }

    /// <summary>
    /// The coins are themselves points of the stroke, so moving a coin means moving its point too.
    /// The first point, (0, -2), only carries the lead half a unit further before the line swings
    /// left.
    /// </summary>
    private static Level CoinTrail()
    {
        var level = new Level("coins off the straight line");
        string c = level.Car("Yellow", 0, -5);
        level.Bay("Yellow", 0, 4.5);
        level.Coins((-2.5, -1), (-2.5, 1.5), (2.5, 2.5));
        return level.Route(c, (0, -2), (-2.5, -1), (-2.5, 1.5), (2.5, 2.5), (0, 4.5));
    }

    /// <summary>
    /// The four strips overlap at the corners and leave a hole of x -2 to 2 and z -3.5 to 3.5.
    /// Without fullGround: false the constructor's ground would fill it. The bay faces south
    /// because the car goes up the left side, over the top and comes down to it.
    /// </summary>
    private static Level RingRoad()
    {
        var level = new Level("a ring of ground round a hole", fullGround: false);
        level.Ground(-3.25, 0, 2.5, 14).Ground(3.25, 0, 2.5, 14).Ground(0, -5.25, 9, 3.5).Ground(0, 5.25, 9, 3.5);
        string c = level.Car("Red", -3.25, -5.2);
        level.Bay("Red", 3.25, 1, "S");
        level.Coin(-3.25, 1);
        return level.Route(c, (-3.25, 1), (-3.25, 5), (3.25, 5), (3.25, 1));
    }

    /// <summary>
    /// The upright covers x -4.5 to -1 and the arm z 2.5 to 7, so the inner corner of the L is at
    /// (-1, 2.5). The stroke goes up to z 4.2 before bearing right, which keeps it on the overlap
    /// of the two pieces, and levels out at z 4.75 to enter the east-facing bay.
    /// </summary>
    private static Level Dogleg()
    {
        var level = new Level("an L of ground: the route must stay on it", fullGround: false);
        level.Ground(-2.75, -1, 3.5, 12).Ground(0.75, 4.75, 7.5, 4.5);
        string c = level.Car("Blue", -2.75, -5.5);
        level.Bay("Blue", 2.75, 4.75, "E");
        level.Coin(0, 5.6);
        return level.Route(c, (-2.75, 4.2), (-1, 5.6), (0.5, 5.6), (1.3, 4.75), (2.75, 4.75));
    }

    /// <summary>
    /// The two walls leave an opening from z -1.5 to 2.5. Green starts 1.5 further up and crosses
    /// it high, at z 1.5, while Yellow crosses low, near z -0.3. Yellow cuts Green's column at
    /// about (-2.5, 0.8) after 9.7 units, where Green has been after 4.8.
    /// </summary>
    private static Level WalledLanes()
    {
        var level = new Level("two cars, walls split the lot into lanes");
        level.VWall(0, -7, -1.5).VWall(0, 2.5, 7);
        string a = level.Car("Green", -2.5, -4);
        string b = level.Car("Yellow", 2.5, -5.5);
        level.Bay("Green", 2.5, 5).Bay("Yellow", -2.5, 5);
        level.Route(a, (-2.5, 1.5), (2.5, 1.5), (2.5, 5));
        level.Route(b, (1.5, -0.4), (-1.5, -0.2), (-3.2, 1.5), (-2.5, 5));
        return level.WrongRoute(a, (0, 0.5), (2.5, 5)).WrongRoute(b, (0, 0.5), (-2.5, 5));
    }

    /// <summary>
    /// Blue starts furthest up and clears the middle first: it passes z 0.5 after 4.5 units and z
    /// 2.2 after 6.2, while Green and Red get to those points after 9 and 10.7. On the left, Green
    /// joins Red's column at z 0.5 after 12 units, 6 behind Red. In the wrong set Red and Green
    /// meet at (0, 0).
    /// </summary>
    private static Level ThreeCars()
    {
        var level = new Level("three cars, two routes cross");
        string a = level.Car("Red", -3, -5.5);
        string b = level.Car("Blue", 0, -4);
        string c = level.Car("Green", 3, -5.5);
        level.Bay("Red", 3, 4.5).Bay("Blue", 0, 4.5).Bay("Green", -3, 4.5);
        level.Route(b, (0, 4.5));
        level.Route(a, (-3, 2.2), (3, 2.2), (3, 4.5));
        level.Route(c, (3, 0.5), (-3, 0.5), (-3, 4.5));
        return level.WrongRoute(a, (0, 0), (3, 4.5)).WrongRoute(b, (0, 4.5)).WrongRoute(c, (0, 0), (-3, 4.5));
    }

    /// <summary>
    /// The block spans x -0.7 to 0.7 and is not marked pushed, so the planar check counts it as an
    /// obstacle. The stroke passes 2.2 to the left, through the coin, and is back on x 0 by z 3 for
    /// a straight run in.
    /// </summary>
    private static Level BlockInTheWay()
    {
        var level = new Level("a block on the straight line: a car that hits it crashes");
        string c = level.Car("Red", 0, -5);
        level.Bay("Red", 0, 4.5);
        level.Block(0, 0.5, 1.4);
        level.Coin(-2.2, 0.5);
        return level.Route(c, (-2.2, -1), (-2.2, 2), (0, 3), (0, 4.5));
    }

    /// <summary>
    /// Blocks 1.15 wide stand 1.2 apart, so the slits between them are only 0.05. The low row
    /// leaves x 1.775 to 4.5 open and the high row x -4.5 to -1.775, which the stroke takes near
    /// their middles. Between the rows it runs along z 0.25, halfway between the block faces at
    /// -1.425 and 1.925.
    /// </summary>
    private static Level BlockSlalom()
    {
        var level = new Level("rows of blocks make a slalom");
        foreach (double x in (double[])[-3.6, -2.4, -1.2, 0, 1.2])
        {
            level.Block(x, -2, 1.15);
        }
        foreach (double x in (double[])[-1.2, 0, 1.2, 2.4, 3.6])
        {
            level.Block(x, 2.5, 1.15);
        }
        string c = level.Car("Blue", -3.3, -4, "E");
        level.Bay("Blue", -3.1, 5);
        level.Coins((1.5, -4), (0, 0.25));
        return level.Route(c, (3.15, -4), (3.15, 0.25), (-3.1, 0.25), (-3.1, 5));
    }

    /// <summary>
    /// The opening is 2.4 wide and the poles stand 0.6 either side of x 0. With a coin below and
    /// another above on that line, the stroke goes squarely between the poles.
    /// </summary>
    private static Level PoleGate()
    {
        var level = new Level("poles in the gap rise once a car has passed");
        level.HWall(-4.5, -1.2, 0).HWall(1.2, 4.5, 0);
        level.Poles(1, (-0.6, 0), (0.6, 0));
        string c = level.Car("Green", -2.5, -5);
        level.Bay("Green", 2.5, 4.5);
        level.Coins((0, -2), (0, 2));
        return level.Route(c, (-2.5, -3.2), (0, -2), (0, 2), (2.5, 3), (2.5, 4.5));
    }

    /// <summary>
    /// The short second wall leaves two ways up: the gate, centred on x 0, and a plain gap from x
    /// 2.2 to 4.5, which Blue takes at its middle, 3.35. Red's stroke is the same in both sets; the
    /// wrong one differs in sending Blue through the gate after Red.
    /// </summary>
    private static Level GateForOne()
    {
        var level = new Level("one pole gate, two cars: the second takes the long way");
        level.HWall(-4.5, -1.2, 0).HWall(1.2, 2.2, 0);
        level.Poles(1, (-0.6, 0), (0.6, 0));
        string a = level.Car("Red", -2.5, -5.5);
        string b = level.Car("Blue", 1, -5.5);
        level.Bay("Red", -2.5, 4.5).Bay("Blue", 1, 4.5);
        level.Route(a, (0, -1.3), (0, 1.3), (-2.5, 3), (-2.5, 4.5));
        level.Route(b, (3.35, -1.5), (3.35, 1.5), (1, 3), (1, 4.5));
        return level.WrongRoute(a, (0, -1.3), (0, 1.3), (-2.5, 3), (-2.5, 4.5)).WrongRoute(b, (0, -1.3), (0, 1.3), (1, 3), (1, 4.5));
    }

    /// <summary>
    /// Each car has a gate centred on its own column and with its own group, so one car's passing
    /// does not depend on the other's gate. Blue's bay lies on the column Red drives up: Red is
    /// past (-2.5, 4.2) after 9.7 units and Blue parks there after 14.7, so shortening Blue's line
    /// narrows that margin.
    /// </summary>
    private static Level TwoGates()
    {
        var level = new Level("two pole gates, each closes behind its car; the routes cross above");
        level.HWall(-4.5, -3.7, 0).HWall(-1.3, 1.3, 0).HWall(3.7, 4.5, 0);
        level.Poles(1, (-3.1, 0), (-1.9, 0)).Poles(2, (1.9, 0), (3.1, 0));
        string a = level.Car("Red", -2.5, -5.5);
        string b = level.Car("Blue", 2.5, -5.5);
        level.Bay("Red", 2.5, 5, "E").Bay("Blue", -2.5, 4.2);
        level.Route(a, (-2.5, 5), (2.5, 5));
        level.Route(b, (2.5, 2), (-2.5, 2), (-2.5, 4.2));
        return level.WrongRoute(a, (-2.5, 1.5), (0, 2.5), (1, 5), (2.5, 5)).WrongRoute(b, (2.5, 1.5), (0, 2.5), (-2.5, 4.2));
    }

    /// <summary>
    /// The block sits on the bulldozer's column, so driving straight on shoves it through the gap.
    /// The bulldozer is at the wall line after 4.5 units.
    /// </summary>
    private static Level BulldozerFirst()
    {
        var level = new Level("a block fills the gap; the bulldozer shoves it clear");
        level.HWall(-4.5, -1.2, 0).HWall(1.2, 4.5, 0);
        level.Block(0, 0, 1.4, pushed: true);
        string d = level.Dozer(0, -4.5);
        string c = level.Car("Yellow", -2.5, -5.9);
        level.Bay("Yellow", -2.5, 4.5);
        level.Coin(-3.1, -1.8);
        level.Route(d, (0, 2), (3, 3.5));
        // Dropping back to z -4.8 after the coin is what delays the car: it gets to the wall line
        // after about 14.1 units, against 8.7 for the wrong stroke, which is drawn without any
        // bulldozer stroke.
        level.Route(c, (-3.1, -1.8), (-3.1, -4.8), (-1.2, -4.8), (0, -1.5), (0, 1.5), (-2.5, 3), (-2.5, 4.5));
        return level.WrongRoute(c, (-3.1, -2), (0, -1.5), (0, 1.5), (-2.5, 3), (-2.5, 4.5));
    }

    /// <summary>
    /// Blocks 1.45 wide stand 1.5 apart and close the lot from border to border. The bulldozer
    /// shares its x with the block it pushes, and removing that block opens about 1.55 units.
    /// </summary>
    private static Level BlockBarrier()
    {
        var level = new Level("a row of blocks across the lot; the bulldozer opens it");
        foreach (double x in (double[])[-3.75, -2.25, -0.75, 0.75, 2.25, 3.75])
        {
            // The comparison is exact, which holds because the same literal stands in the list;
            // changing one means changing the other, along with the bulldozer's x and the strokes.
            level.Block(x, 0, 1.45, pushed: x == -0.75);
        }
        string d = level.Dozer(-0.75, -5);
        string c = level.Car("Red", 2.5, -5.9);
        level.Bay("Red", 2.5, 4.5);
        level.Coin(3.2, -2.2);
        level.Route(d, (-0.75, 2), (-3.2, 3.8));
        level.Route(c, (3.2, -2.2), (3.2, -5), (1, -5), (-0.75, -2.2), (-0.75, 2), (2.5, 3), (2.5, 4.5));
        return level.WrongRoute(c, (3.2, -2.2), (-0.75, -2), (-0.75, 2), (2.5, 3), (2.5, 4.5));
    }

    /// <summary>
    /// The islands end at z -1.5 and 1.5, and the bridge reaches 0.1 onto each so there is no seam.
    /// Green drives straight over and is at (2.5, -1) after 4.5 units; Blue joins the bridge there
    /// after about 8.8, having passed above the short wall that ends at z -4.5.
    /// </summary>
    private static Level Islands()
    {
        var level = new Level("two islands of ground joined by a narrow bridge", fullGround: false);
        level.Ground(0, -4.25, 9, 5.5).Ground(0, 4.25, 9, 5.5).Ground(2.5, 0, 2.6, 3.2);
        level.VWall(0, -7, -4.5);
        string a = level.Car("Blue", -2.5, -5.5);
        string b = level.Car("Green", 2.5, -5.5);
        level.Bay("Blue", -2.5, 4.5).Bay("Green", 2.5, 4.5);
        level.Coin(-3.2, 3);
        level.Route(b, (2.5, 4.5));
        level.Route(a, (-2.5, -2.2), (1.2, -2.2), (2.5, -1), (2.5, 1.8), (-3.2, 3), (-2.5, 4.5));
        return level.WrongRoute(a, (-2.5, -2.2), (2.5, -1.2), (2.5, 1.8), (-2.5, 4.5)).WrongRoute(b, (2.5, 4.5));
    }

    /// <summary>
    /// The block covers x and z from -1 to 1, and the coins stand outside its corners. The last
    /// coin is low on the right, so the stroke must climb back up; bending out to (3.3, 0)
    /// separates the way up from the way down it has just made at x 2.6.
    /// </summary>
    private static Level CoinLoop()
    {
        var level = new Level("coins round a block in the middle; a wide loop takes them all");
        level.Block(0, 0, 2);
        string c = level.Car("Yellow", 0, -5.5);
        level.Bay("Yellow", 0, 4.8);
        level.Coins((-2.6, -1.5), (-2.6, 1.5), (2.6, 1.5), (2.6, -1.5));
        return level.Route(c, (-2.6, -1.5), (-2.6, 1.5), (0, 2.4), (2.6, 1.5), (2.6, -1.5), (3.3, 0), (2.6, 2.6), (0, 3.2), (0, 4.8));
    }

    /// <summary>
    /// The gate opening is centred on x -1.7, Red's column, and the open gap on x 2.85, where block
    /// and bulldozer line up.
    /// </summary>
    private static Level DozerAndGate()
    {
        var level = new Level("the bulldozer pushes a block out of the open gap; the car behind uses the pole gate");
        level.HWall(-4.5, -2.9, 0).HWall(-0.5, 1.2, 0);
        level.Poles(1, (-2.3, 0), (-1.1, 0));
        level.Block(2.85, 0, 1.4, pushed: true);
        string d = level.Dozer(2.85, -3.5);
        string a = level.Car("Red", -1.7, -5.5);
        string b = level.Car("Blue", 0.6, -5.5);
        level.Bay("Red", -2.5, 4.8).Bay("Blue", 0.5, 4.8);
        level.Route(d, (2.85, 4.2));
        level.Route(a, (-1.7, 1.5), (-2.5, 3), (-2.5, 4.8));
        // Blue first swings back to z -4.8, so it is at the wall line after about 11.1 units,
        // where the bulldozer has been after 3.5. It leaves the bulldozer's column at z 0.9, well
        // short of z 4.2, where the bulldozer stops.
        level.Route(b, (1.6, -4.8), (3.3, -4.8), (2.85, -2.5), (2.85, 0.9), (0.5, 2.6), (0.5, 4.8));
        return level.WrongRoute(d, (2.85, 4.2)).WrongRoute(a, (-1.7, 1.5), (-2.5, 3), (-2.5, 4.8)) 
            .WrongRoute(b, (0.6, -2.2), (-1.7, -1.2), (-1.7, 1.5), (0.5, 3.2), (0.5, 4.8));
    }

    /// <summary>
    /// Within each pair the outer car drives up its column and turns inward, while the inner car
    /// dips outward and follows it. Blue enters Red's column at z -2.8 after about 5.6 units,
    /// against Red's 1.7, and stays some 3.9 behind until Red turns off.
    /// </summary>
    private static Level FourCars()
    {
        var level = new Level("four cars: two pairs swap lanes, the early car of each pair goes first");
        string a = level.Car("Red", -3.3, -4.5);
        string b = level.Car("Blue", -1.1, -5.5);
        string c = level.Car("Green", 1.1, -5.5);
        string d = level.Car("Yellow", 3.3, -4.5);
        level.Bay("Blue", -3.3, 4.8).Bay("Red", -1.1, 4.8).Bay("Yellow", 1.1, 4.8).Bay("Green", 3.3, 4.8);
        level.Route(a, (-3.3, 2.2), (-1.1, 2.6), (-1.1, 4.8));
        level.Route(b, (-1.1, -2.4), (-2, -3.1), (-3.3, -2.8), (-3.3, 4.8));
        level.Route(d, (3.3, 3), (1.1, 3.4), (1.1, 4.8));
        level.Route(c, (1.1, -2.4), (2, -3.1), (3.3, -2.8), (3.3, 4.8));
        // Red and Blue both cut through (-2.2, 0) here, while Yellow and Green drive straight up
        // and so end in each other's bays.
        return level.WrongRoute(a, (-2.2, 0), (-1.1, 4.8)).WrongRoute(b, (-2.2, 0), (-3.3, 4.8)) 
            .WrongRoute(d, (3.3, 4.8)).WrongRoute(c, (1.1, 4.8));
    }

    /// <summary>
    /// The strokes cross at (0, 2). Red is there after 8 units and Blue, going up for the coin and
    /// back down, after about 13.1. The wrong stroke skips the coin and cuts Red's line near z
    /// -0.8, only about 1.4 units behind Red.
    /// </summary>
    private static Level CrossInTime()
    {
        var level = new Level("two routes cross: the car that picks up the coin reaches the crossing late and passes behind");
        string a = level.Car("Red", 0, -6);
        string b = level.Car("Blue", -3, -6);
        level.Bay("Red", 0, 5).Bay("Blue", 3.2, 2, "E");
        level.Coin(-3, 3.5);
        level.Route(a, (0, 5));
        level.Route(b, (-3, 3.5), (-1.5, 2), (3.2, 2));
        return level.WrongRoute(a, (0, 5)).WrongRoute(b, (3.2, 2));
    }

    /// <summary>
    /// Each wall stops 2.5 short of a border, on the right, then the left, then the right again,
    /// which makes the lane wind.
    /// </summary>
    private static Level WindingMaze()
    {
        var level = new Level("walls wind the lot into one long lane; coins wait in its bends");
        level.HWall(-4.5, 2, -3.5).HWall(-2, 4.5, 0).HWall(-4.5, 2, 3.5);
        string c = level.Car("Green", -3.2, -5.3, "E");
        level.Bay("Green", -3, 5.3, "W");
        level.Coins((3.3, -4.2), (-3.3, -0.2), (3.3, 3.4), (0, 5.3));
        // The corners are cut by short slanting legs, and the coins lie on the straight legs
        // between points, so shifting a corner can pull the line off a coin.
        return level.Route(c, (2.2, -5.3), (3.3, -4.6), (3.3, -3), (2.4, -1.9), (-2.4, -1.7), (-3.3, -0.9), (-3.3, 0.6),
            (-2.4, 1.6), (2.4, 1.6), (3.3, 2.5), (3.3, 4.3), (2.4, 5.3), (-3, 5.3));
    }

    /// <summary>
    /// The bridges reach 0.2 onto each island. The routes cross near (-0.5, 4): Red is there after
    /// about 11.9 units and Blue, which fetches the coin first, after about 17.2. Blue's wrong
    /// stroke mirrors Red's, so without the loop they meet at x 0.
    /// </summary>
    private static Level TwoBridges()
    {
        var level = new Level("two islands, two bridges, routes that cross on the far island: one car makes a loop first",
            fullGround: false);
        level.Ground(0, -4.5, 9, 5).Ground(0, 4.5, 9, 5).Ground(-3, 0, 1.8, 4.4).Ground(3, 0, 1.8, 4.4);
        string a = level.Car("Red", -3, -6);
        string b = level.Car("Blue", 3, -6);
        level.Bay("Red", 3, 5).Bay("Blue", -3, 5);
        level.Coin(0, -2.8);
        level.Route(a, (-3, 3.3), (3, 5));
        level.Route(b, (0, -2.8), (3, -2.2), (3, 2.6), (-3, 5));
        return level.WrongRoute(a, (-3, 3.3), (3, 5)).WrongRoute(b, (3, 3.3), (-3, 5));
    }

    /// <summary>
    /// Red keeps to the outside of the U and Blue to the inside. Their lines are 1.75 apart on the
    /// left, 1.6 along the bottom and 1.45 on the right, and each coin lies on one of them. The
    /// wrong strokes put both cars on the same middle line in opposite directions.
    /// </summary>
    private static Level ULanes()
    {
        var level = new Level("a U of ground, two cars driving it opposite ways: each keeps to its own side", fullGround: false);
        level.Ground(-2.75, 1.5, 3.5, 11).Ground(2.75, 1.5, 3.5, 11).Ground(0, -5, 9, 4);
        string a = level.Car("Red", -2.75, 5.5, "S");
        string b = level.Car("Blue", 2.75, 1.5, "S");
        level.Bay("Red", 2.75, 5).Bay("Blue", -2.75, 0.3);
        level.Coins((-3.55, -1.5), (1.9, -2.6));
        level.Route(a, (-3.55, 1.2), (-3.55, -4.8), (-2.5, -5.8), (2.4, -5.8), (3.35, -4.8), (3.35, 2.4), (2.75, 5));
        level.Route(b, (1.9, -2.6), (1.9, -3.5), (1.3, -4.2), (-1.2, -4.2), (-1.8, -3.4), (-1.8, -1.6), (-2.75, 0.3));
        return level.WrongRoute(a, (-2.75, -5), (2.75, -5), (2.75, 5)).WrongRoute(b, (2.75, -5), (-2.75, -5), (-2.75, 0.3));
    }

    /// <summary>
    /// The gaps are centred on x 3.25 and x 0, and each block stands in the middle of one. After
    /// the first push the bulldozer turns off at z 0.2 and must be back on x 0 by z 1.3, below the
    /// second block, to push it straight up.
    /// </summary>
    private static Level DozerTwoGaps()
    {
        var level = new Level("two walls, each gap shut by a block: the bulldozer opens both and the car follows");
        level.HWall(-4.5, 2, -2).HWall(-4.5, -1.2, 2.5).HWall(1.2, 4.5, 2.5);
        level.Block(3.25, -2, 1.4, pushed: true).Block(0, 2.5, 1.4, pushed: true);
        string d = level.Dozer(3.25, -5.9);
        string c = level.Car("Yellow", -3.4, -6);
        level.Bay("Yellow", 3, 5);
        level.Coin(-0.5, -4.3);
        level.Route(d, (3.25, 0.2), (2.4, 0.6), (0.4, 0.6), (0, 1.3), (0, 3.6), (-3, 4.6));
        (double X, double Z)[] carLine = [(-2.5, -4.2), (-0.5, -4.3), (2.4, -4.4), (3.25, -3), (3.25, -1.2), (2.2, -0.3), (0.6, 0), (0, 1),
            (0, 3.6), (3, 5)];
        level.Route(c, carLine);
        // The very same line fails here because no bulldozer stroke is drawn with it, so both
        // blocks are still in the gaps.
        return level.WrongRoute(c, carLine);
    }

    /// <summary>
    /// All four poles share group 1, so the cars must be in the gates at nearly the same time.
    /// Red's detour to the coin does that: it is at the wall line after about 7.9 units and Blue
    /// after 8.5. Driving straight, as in the wrong set, Red is there after 5.5 and far ahead.
    /// </summary>
    private static Level SideBySideGates()
    {
        var level = new Level("two gates, both poles of one group: they rise once both cars are through, so the cars pass together");
        level.HWall(-4.5, -3.7, 0).HWall(-1.3, 1.3, 0).HWall(3.7, 4.5, 0);
        level.Poles(1, (-3.1, 0), (-1.9, 0), (1.9, 0), (3.1, 0));
        string a = level.Car("Red", -2.5, -5.5);
        string b = level.Car("Blue", 0.3, -6, "E");
        level.Bay("Red", -2.5, 4.5).Bay("Blue", 2.5, 4.5);
        level.Coin(-0.6, -2);
        level.Route(a, (-0.6, -2), (-2.5, -1.2), (-2.5, 4.5));
        level.Route(b, (2.5, -4.8), (2.5, 4.5));
        return level.WrongRoute(a, (-2.5, 4.5)).WrongRoute(b, (2.5, -4.8), (2.5, 4.5));
    }

    /// <summary>
    /// Blue stops at z 1, which leaves the row at z 2.6 free above it. Red and Green share the
    /// right column, where Green passes z 2.6 after 8.1 units and Red arrives after 14.1. The wrong
    /// diagonals cross at (0, 1.15), almost on Blue's bay.
    /// </summary>
    private static Level Ladder()
    {
        var level = new Level("three cars, two of them cross the lot: one turns low, the other high, and the middle car parks short");
        string a = level.Car("Red", -3, -5.5);
        string b = level.Car("Blue", 0, -6);
        string c = level.Car("Green", 3, -5.5);
        level.Bay("Red", 3, 5.3).Bay("Blue", 0, 1).Bay("Green", -3, 5.3);
        level.Route(b, (0, 1));
        level.Route(a, (-3, 2.6), (3, 2.6), (3, 5.3));
        level.Route(c, (3, 4.2), (-3, 4.2), (-3, 5.3));
        return level.WrongRoute(b, (0, 1)).WrongRoute(a, (3, 5.3)).WrongRoute(c, (-3, 5.3));
    }

    /// <summary>
    /// The wall makes a dead end on the right in which both bays stand on x 3.1, so a car parked at
    /// z 1.8 bars the way to z 5.3.
    /// </summary>
    private static Level DeepBayFirst()
    {
        var level = new Level("two bays in one dead end: the car for the far bay must pass first, so the near one loops round");
        level.VWall(1.5, 0, 7);
        string a = level.Car("Red", 3, -5.5);
        string b = level.Car("Blue", -3, -5.5);
        level.Bay("Red", 3.1, 1.8).Bay("Blue", 3.1, 5.3);
        level.Coins((0.6, -3.8), (1.6, -5.5));
        level.Route(b, (-3, -1.2), (2.2, -1.2), (3.1, -0.2), (3.1, 5.3));
        // The loop makes Red arrive last: Blue passes the near bay after about 12.9 units and Red
        // parks there after about 16.2. In the wrong set Red is in it after 7.3 and shuts Blue
        // out.
        level.Route(a, (2.2, -2.4), (0.9, -2.9), (0.6, -3.8), (0.8, -4.8), (1.6, -5.5), (2.4, -5.4), (3.1, -4.6), (3.2, -3.6),
            (3.2, -2.4), (3.1, -0.8), (3.1, 1.8));
        return level.WrongRoute(b, (-3, -1.2), (2.2, -1.2), (3.1, -0.2), (3.1, 5.3)).WrongRoute(a, (3.1, 1.8));
    }

    /// <summary>
    /// Neighbouring pieces overlap, the bridges by 0.3 at each end, so the stroke never leaves the
    /// ground at a joint. The last four pieces form a ring with a hole of x -1.5 to 1.5 and z 3.5
    /// to 5.5. The car faces south, so its lead runs down to z -4.8 before the line turns along the
    /// bottom.
    /// </summary>
    private static Level IslandTour()
    {
        var level = new Level("an L of ground, a bridge, a long island, a second bridge and a ring: one car tours them for the coins",
            fullGround: false);
        level.Ground(-1.75, -5.75, 5.5, 2.5).Ground(-3.25, -4, 2.5, 6);
        level.Ground(1.5, -5.75, 1.6, 1.8).Ground(3.25, -3.5, 2.5, 7);
        level.Ground(3.25, 1, 1.8, 2.6);
        level.Ground(0, 2.75, 9, 1.5).Ground(0, 6.25, 9, 1.5).Ground(-3, 4.5, 3, 2.6).Ground(3, 4.5, 3, 2.6);
        string c = level.Car("Yellow", -3.25, -2.3, "S");
        level.Bay("Yellow", -3, 4.5);
        level.Coins((0, -5.75), (3.25, -2.5), (3.1, 4.3), (0, 6.15));
        return level.Route(c, (-2.4, -5.8), (0, -5.75), (1.5, -5.75), (2.6, -5.2), (3.25, -3.6), (3.25, 0.6), (3.2, 2.8),
            (3.1, 4.3), (2.4, 5.8), (0, 6.15), (-2.4, 5.8), (-3, 4.5));
    }

    /// <summary>
    /// The bridge is 2.4 wide and carries all three vehicles along x 0, so their order is set by
    /// how long each takes to come to (0, -2.4).
    /// </summary>
    private static Level BridgeQueue()
    {
        var level = new Level("one bridge with a block on it: the bulldozer clears it, then two cars cross one after the other",
            fullGround: false);
        level.Ground(0, -4.5, 9, 5).Ground(0, 4.5, 9, 5).Ground(0, 0, 2.4, 4.4);
        level.Block(0, 0.6, 1.2, pushed: true);
        string d = level.Dozer(0, -4.2);
        string a = level.Car("Red", -3, -6);
        string b = level.Car("Blue", 3, -6);
        level.Bay("Red", 3.2, 4, "E").Bay("Blue", 3.2, 6, "E");
        level.Coins((1.6, -3.7), (-1.8, -5.2));
        level.Route(d, (0, 2.8), (-1.4, 4), (-3.4, 4.4));
        // Both cars loop on the near island, Red more widely. At the mouth of the bridge the
        // bulldozer has driven 1.8 units, Blue about 8.2 and Red about 11.7.
        level.Route(b, (2.6, -2.5), (2, -2.8), (1.6, -3.7), (0.8, -4.2), (0.1, -3.4), (0, -2.4), (0, 2.4), (1.4, 5.4),
            (3.2, 6));
        level.Route(a, (-2.6, -2.5), (-2, -2.8), (-1.6, -3.9), (-1.8, -5.2), (-0.6, -5.6), (0.4, -4.6), (0.1, -3.4),
            (0, -2.4), (0, 2.4), (1.6, 3.8), (3.2, 4));
        // Here the two cars' approaches are mirror images, so both come to (0, -2.2) after the
        // same distance.
        return level.WrongRoute(d, (0, 2.8), (-1.4, 4), (-3.4, 4.4)) 
            .WrongRoute(b, (2.4, -3), (0.4, -3), (0, -2.2), (0, 2.4), (1.4, 5.4), (3.2, 6))
            .WrongRoute(a, (-2.4, -3), (-0.4, -3), (0, -2.2), (0, 2.4), (1.6, 3.8), (3.2, 4));
    }

    /// <summary>
    /// The gates stand at different heights, z -0.5 for Red and z 4 for Blue, but share group 1.
    /// Blue is at its gate after 9.5 units, and Red's coin loop brings it to its own after about
    /// 10.9. Without the loop Red is there after 5, long before Blue has come to the far one.
    /// </summary>
    private static Level LinkedLanes()
    {
        var level = new Level("a lane each, a gate each, one group: the far gate's car must be inside it before the near gate's car leaves");
        level.VWall(0, -0.5, 7);
        level.HWall(-4.5, -3.7, -0.5).HWall(-1.3, 0, -0.5).Poles(1, (-3.1, -0.5), (-1.9, -0.5));
        level.HWall(0, 1.3, 4).HWall(3.7, 4.5, 4).Poles(1, (1.9, 4), (3.1, 4));
        string a = level.Car("Red", -2.5, -5.5);
        string b = level.Car("Blue", 2.5, -5.5);
        level.Bay("Red", -2.5, 4.5).Bay("Blue", 2.5, 5.7, "E");
        level.Coin(-0.6, -3.2);
        level.Route(b, (2.5, 5.7));
        level.Route(a, (-1.8, -2.2), (-0.6, -3.2), (-1.6, -4.3), (-2.6, -3.4), (-2.5, -1.6), (-2.5, 4.5));
        return level.WrongRoute(b, (2.5, 5.7)).WrongRoute(a, (-2.5, 4.5));
    }

    /// <summary>
    /// The first wall is open on the right and the second on the left, where the block stands at x
    /// -2.6. The bulldozer lines up on that x at z -0.1, pushes the block up to z 3.2 and then
    /// turns away to the far corner.
    /// </summary>
    private static Level DozerMaze()
    {
        var level = new Level("a maze with a block in its last gap: the bulldozer leads, the car picks up coins behind it");
        level.HWall(-4.5, 1.5, -2).HWall(-1.5, 4.5, 2);
        level.Block(-2.6, 2, 1.3, pushed: true);
        string d = level.Dozer(3, -5.8);
        string c = level.Car("Green", -3.2, -6);
        level.Bay("Green", -0.6, 5.4);
        level.Coins((0, -4.4), (3.2, -0.5), (-1.8, 3.9));
        level.Route(d, (3, -0.8), (-1.8, -0.8), (-2.6, -0.1), (-2.6, 3.2), (-1.4, 4.2), (2.4, 4.3), (3.3, 5.3));
        (double X, double Z)[] line = [(-2.4, -3.6), (0, -4.4), (2.4, -4), (3, -3), (3, -1.6), (3.2, -0.5), (1.6, -0.2), (-1.8, 0), (-2.6, 1.3),
            (-2.6, 3), (-1.8, 3.9), (-0.6, 5.4)];
        // The car gets to the second wall after about 19.2 units, where the bulldozer has been
        // after about 13. The wrong solution reuses this line without the bulldozer.
        level.Route(c, line);
        return level.WrongRoute(c, line);
    }

    /// <summary>
    /// The routes are stacked by height: the middle pair stops at z 1, Red crosses at z 2.9 and
    /// Yellow at z 4.3. Yellow is past the spot near (3.4, 3.7) after about 9.2 units, and Red
    /// comes through it after about 15.3.
    /// </summary>
    private static Level FourInTurn()
    {
        var level = new Level("four cars: the middle pair swaps and parks short, the outer pair swaps above them; the second middle " +
            "car loops for its coins");
        string a = level.Car("Red", -3.5, -5.5);
        string b = level.Car("Blue", -1, -6);
        string c = level.Car("Green", 1, -6);
        string d = level.Car("Yellow", 3.5, -5.5);
        level.Bay("Red", 3.4, 5.5).Bay("Blue", 1, 1).Bay("Green", -1, 1).Bay("Yellow", -3.4, 5.5);
        level.Coins((2, -3.9), (0.3, -4.6));
        level.Route(b, (-1, -2.4), (1, -1.5), (1, 1));
        // The loop lets Blue over first: their lines cross near (-0.4, -2.1), where Blue has
        // driven about 4.2 units and Green about 9.8.
        level.Route(c, (1.7, -2.7), (2, -3.9), (1.4, -5), (0.3, -4.6), (0.1, -3.2), (-1, -1), (-1, 1));
        level.Route(a, (-3.5, 2.2), (-2.8, 2.9), (2.8, 2.9), (3.4, 3.6), (3.4, 5.5));
        level.Route(d, (3.5, 3.6), (2.8, 4.3), (-2.6, 4.3), (-3.4, 5.1), (-3.4, 5.5));
        return level.WrongRoute(b, (1, 1)).WrongRoute(c, (-1, 1)).WrongRoute(a, (3.4, 5.5)) 
            .WrongRoute(d, (-3.4, 5.5));
    }

    /// <summary>
    /// In the stretch above the middle wall Blue runs at z 2.65 and Red at z 1.1; below it Red
    /// takes the upper side and Blue the lower. The coins lie close to the lines rather than on
    /// them: Blue passes z 2.65 at x 0, where its coin is at z 2.8.
    /// </summary>
    private static Level SerpentineTwoWays()
    {
        var level = new Level("one winding lane driven both ways: the cars meet in its long stretches and must keep to their own " +
            "sides there; the coins mark the sides");
        level.HWall(-4.5, 2, -3.8).HWall(-2, 4.5, 0).HWall(-4.5, 2, 3.8);
        string a = level.Car("Red", 3.25, -6);
        string b = level.Car("Blue", -3.3, 5.5, "E");
        level.Bay("Red", 3.25, 5.6).Bay("Blue", -3, -6.1, "W");
        level.Coins((0, 2.8), (0, 1), (0, -1.05), (0, -2.55));
        (double X, double Z)[] blue = [(2.4, 5.5), (3.25, 4.6), (3.25, 3.6), (2.4, 2.65), (-2.2, 2.65), (-3.25, 1.8), (-3.25, -0.6), (-2.2, -2.4),
            (2.4, -2.6), (3.25, -3.4), (3.25, -4.6), (2.2, -5.6), (1, -6), (-3, -6.1)];
        (double X, double Z)[] red = [(1.9, -1.6), (-2.2, -1.05), (-3.25, -0.2), (-3.25, 0.4), (-2.2, 1.1), (2.4, 1.1), (3.25, 1.9), (3.25, 4),
            (3.25, 5.6)];
        level.Route(a, red);
        level.Route(b, blue);
        // Both wrong strokes use the middle of each stretch, z 1.9 and -1.9, in opposite
        // directions, so the cars face each other on one line.
        return level.WrongRoute(a, (2.4, -1.9), (-2.4, -1.9), (-3.25, -0.9), (-3.25, 0.9), (-2.4, 1.9), (2.4, 1.9),
            (3.25, 2.8), (3.25, 5.6))
            .WrongRoute(b, (2.4, 5.5), (3.25, 4.6), (3.25, 2.8), (2.4, 1.9), (-2.4, 1.9), (-3.25, 0.9), (-3.25, -0.9),
            (-2.4, -1.9), (2.4, -1.9), (3.25, -3.4), (3.25, -4.6), (2.2, -5.6), (1, -6), (-3, -6.1));
    }

    /// <summary>
    /// The openings are 2.4 wide, and each gate has its own group, so the cars need not pass
    /// together. Red and Green share the right column: Green is at z 3.1 after 8.6 units, Red after
    /// 14.6.
    /// </summary>
    private static Level ThreeGates()
    {
        var level = new Level("three gates that each let one car through; above them the outer cars swap sides at two heights, and the " +
            "middle car, parking in the left lane, waits with a coin loop until the left car is past");
        level.HWall(-4.5, -4.2, -1).HWall(-1.8, -1.2, -1).HWall(1.2, 1.8, -1).HWall(4.2, 4.5, -1);
        level.Poles(1, (-3.6, -1), (-2.4, -1)).Poles(2, (-0.6, -1), (0.6, -1)).Poles(3, (2.4, -1), (3.6, -1));
        string a = level.Car("Red", -3, -5.5);
        string b = level.Car("Blue", 0, -6);
        string c = level.Car("Green", 3, -5.5);
        level.Bay("Red", 3, 5.6).Bay("Blue", -3, 1.8).Bay("Green", -3, 5.6);
        level.Coins((1.2, -3.2), (-1.2, -3.6), (1.5, 4.5));
        level.Route(a, (-3, 3.1), (3, 3.1), (3, 5.6));
        level.Route(c, (3, 4.5), (-3, 4.5), (-3, 5.6));
        // Blue's bay lies on Red's column at z 1.8, which Red passes after 7.3 units. With the
        // coin loop Blue parks after about 14.7; the wrong stroke, without it, brings Blue there
        // after about 9.6 and misses the two lower coins.
        level.Route(b, (1.2, -3.2), (0.6, -4.4), (-1.2, -3.6), (0, -2.2), (0, 0.2), (-2.2, 1.2), (-3, 1.8));
        return level.WrongRoute(a, (-3, 3.1), (3, 3.1), (3, 5.6)).WrongRoute(c, (3, 4.5), (-3, 4.5), (-3, 5.6)) 
            .WrongRoute(b, (0, 0.2), (-2.2, 1.2), (-3, 1.8));
    }

    /// <summary>
    /// Both bays stand on x -3.1 behind the wall, so Blue must be past z 1.8 before Red parks
    /// there, and Red's loop provides the delay.
    /// </summary>
    private static Level DeadEndAndCrossing()
    {
        var level = new Level("a dead end with two bays, filled far bay first, while a third car crosses the lot behind the first");
        level.VWall(-1.5, 0, 7);
        string a = level.Car("Red", -3, -5.5);
        string b = level.Car("Blue", 3, -5.5);
        string c = level.Car("Green", 0, -6);
        level.Bay("Red", -3.1, 1.8).Bay("Blue", -3.1, 5.3).Bay("Green", 3, 5);
        level.Coins((-0.6, -3.8), (-1.6, -5.5), (3.4, -2.2));
        level.Route(b, (3, -1.5), (-2.2, -1.2), (-3.1, -0.2), (-3.1, 5.3));
        // Green circles low and meets Blue's starting column at (3, -4.4) after about 7 units,
        // where Blue has been after 1.1. The wrong stroke cuts straight across instead and passes
        // just in front of Blue on its way left.
        level.Route(c, (1, -2.8), (2.2, -3.6), (2.6, -4.8), (3.4, -4), (3.4, -2.2), (3.2, 1), (3, 5));
        level.Route(a, (-2.2, -2.4), (-0.9, -2.9), (-0.6, -3.8), (-0.8, -4.8), (-1.6, -5.5), (-2.4, -5.4), (-3.1, -4.6),
            (-3.2, -3.6), (-3.2, -2.4), (-3.1, -0.8), (-3.1, 1.8));
        return level.WrongRoute(b, (3, -1.5), (-2.2, -1.2), (-3.1, -0.2), (-3.1, 5.3)).WrongRoute(c, (3, 5)) 
            .WrongRoute(a, (-3.1, 1.8));
    }

    /// <summary>
    /// The bridges are centred on x -3.2 and 3.2 and reach 0.2 onto the islands. Block and
    /// bulldozer share x 3.2, so the push is straight, and the bulldozer goes on to z 4.6 to leave
    /// room for the car turning off at z 2.4.
    /// </summary>
    private static Level GateOrBulldozer()
    {
        var level = new Level("two bridges: one has a gate that lets one car through, the other a block; the bulldozer must take the " +
            "block, and the car behind it crosses late", fullGround: false);
        level.Ground(0, -4.75, 9, 4.5).Ground(0, 4.75, 9, 4.5).Ground(-3.2, 0, 2.4, 5.4).Ground(3.2, 0, 2.4, 5.4);
        level.Poles(1, (-3.8, 0), (-2.6, 0));
        level.Block(3.2, 0.2, 1.2, pushed: true);
        string d = level.Dozer(3.2, -5.6);
        string a = level.Car("Red", -3.2, -6);
        string b = level.Car("Blue", 0.6, -6);
        level.Bay("Red", 1, 5.6).Bay("Blue", -3.2, 4.6);
        level.Coins((-0.5, -4.2), (-1.2, 3.4));
        level.Route(d, (3.2, 2.8), (3.4, 4.6));
        level.Route(a, (-3.2, 2.6), (-1.4, 3.9), (1, 5.6));
        // Blue's long loop has two uses: it enters the right bridge after about 11 units, well
        // behind the bulldozer, and it cuts Red's line near (-1.7, 3.7) after about 21.6, where
        // Red has been after about 10.5. In the wrong set Blue follows Red through the gate
        // instead.
        level.Route(b, (0.2, -2.7), (-0.6, -3.4), (-0.5, -4.2), (-0.4, -4.8), (0.8, -5.4), (2, -5.2), (2.8, -4.4), (3.2, -3),
            (3.2, 2.4), (1.5, 3.2), (-1.2, 3.4), (-3.2, 4.6));
        return level.WrongRoute(d, (3.2, 2.8), (3.4, 4.6)).WrongRoute(a, (-3.2, 2.6), (-1.4, 3.9), (1, 5.6)) 
            .WrongRoute(b, (-1.6, -3), (-3.2, -1.6), (-3.2, 2.6), (-3.2, 4.6));
    }

    /// <summary>
    /// Group 1 joins the left lane's lower gate to the middle lane's gate, and group 2 the right
    /// lane's gate to the left lane's upper one, so regrouping a pole changes the timing of two
    /// lanes.
    /// </summary>
    private static Level ChainOfGates()
    {
        var level = new Level("three lanes, linked gates: the left car passes its first gate while the middle car is in the middle " +
            "gate, and its second gate while the right car is in the right one");
        level.VWall(-1.5, -1, 7).VWall(1.5, -1, 7);
        level.Poles(1, (-3.7, 0.5), (-2.5, 0.5), (-0.6, 4.5), (0.6, 4.5));
        level.Poles(2, (2.5, 0.5), (3.7, 0.5), (-3.7, 4.5), (-2.5, 4.5));
        string a = level.Car("Red", -3.1, -5.5);
        string b = level.Car("Blue", 0, -6);
        string c = level.Car("Green", 3.1, -5.5);
        level.Bay("Red", -3.1, 5.8, "E").Bay("Blue", 0, 5.8, "E").Bay("Green", 3.1, 5.8, "E");
        level.Coins((-1.5, -3.3), (1.4, -4.4), (1.8, -5.4));
        level.Route(b, (0, 5.8));
        // The loop brings Red to its lower gate after about 10.7 units, when Blue is at its own
        // after 10.5, and to the upper one after about 14.7, shortly before Green comes to its
        // gate after about 16. The wrong strokes drive straight, which puts Red at the lower gate
        // after only 6.
        level.Route(a, (-2.1, -2.3), (-1.5, -3.3), (-2.6, -3.9), (-3.25, -2.8), (-3.1, -1.2), (-3.1, 5.8));
        level.Route(c, (2.2, -2.3), (1.8, -3.2), (1.4, -4.4), (1.8, -5.4), (2.8, -5.4), (3.3, -4.3), (3.3, -2.6), (3.1, -1.2),
            (3.1, 5.8));
        return level.WrongRoute(b, (0, 5.8)).WrongRoute(a, (-3.1, 5.8)).WrongRoute(c, (3.1, 5.8));
    }

    /// <summary>
    /// The cars, bays and solution strokes match those of FourInTurn, with walls, gates and two
    /// more coins added, but each factory holds its own copy, so a change to one does not carry
    /// over.
    /// </summary>
    private static Level LinkedFour()
    {
        var level = new Level("four cars and a wall: the outer cars' gates are one group, so they pass them together; the middle pair " +
            "swaps through the opening between, the second of them looping for coins; above, the outer pair swaps at " +
            "two heights");
        level.HWall(-2.3, -1.9, -0.1).HWall(1.9, 2.3, -0.1);
        // The outer gates are centred on x -3.5 and 3.5. Red and Yellow start level and drive
        // straight up, so both come to them after 5.4 units and share the one group.
        level.Poles(1, (-4.1, -0.1), (-2.9, -0.1), (2.9, -0.1), (4.1, -0.1));
        string a = level.Car("Red", -3.5, -5.5);
        string b = level.Car("Blue", -1, -6);
        string c = level.Car("Green", 1, -6);
        string d = level.Car("Yellow", 3.5, -5.5);
        level.Bay("Red", 3.4, 5.5).Bay("Blue", 1, 1).Bay("Green", -1, 1).Bay("Yellow", -3.4, 5.5);
        // The last two coins lie on the rows where Red and Yellow cross the lot, z 2.9 and 4.3.
        level.Coins((2, -3.9), (0.3, -4.6), (0, 2.9), (0, 4.3));
        level.Route(b, (-1, -2.4), (1, -1.5), (1, 1));
        level.Route(c, (1.7, -2.7), (2, -3.9), (1.4, -5), (0.3, -4.6), (0.1, -3.2), (-1, -1), (-1, 1));
        level.Route(a, (-3.5, 2.2), (-2.8, 2.9), (2.8, 2.9), (3.4, 3.6), (3.4, 5.5));
        level.Route(d, (3.5, 3.6), (2.8, 4.3), (-2.6, 4.3), (-3.4, 5.1), (-3.4, 5.5));
        // The outer cars slant straight to their bays here, and their lines cross near (0.9, 4.3)
        // with less than one unit between them.
        return level.WrongRoute(b, (1, 1)).WrongRoute(c, (-1, 1)).WrongRoute(a, (-3.5, 2.2), (3.4, 5.5)) 
            .WrongRoute(d, (3.5, 3.6), (-3.4, 5.5));
    }
}
