/*
 * Screens level layouts and solutions with two-dimensional box tests on the X/Z plane. Run builds
 * each level, gathers the faults of its standing vehicles and of its solution, then drives the
 * wrong solution the same way, where finding nothing is what gets reported. Problems turns the
 * strokes into one pose list per vehicle, one entry per time step, and walks the lists together,
 * testing boxes for overlap. No state is kept between calls; faults travel as message strings, and
 * an empty list means no objection.
 */
using System.Globalization;

namespace LevelGen;

/// <summary>A rough planar check of the level set before the engine proves it; the engine test is the judge.</summary>
/// <remarks>Vehicles are boxes driving their strokes at the scene's drive speed, all starting together, against walls,
/// blocks and each other; every dragged point must lie on some ground piece, and no vehicle may stand in a wall or on
/// a coin, since every rewind puts it back where it stands and a coin there would be taken again each time.</remarks>
internal static class PlanarCheck
{
    /// <summary>
    /// Seconds between poses. At speed 10 a vehicle moves 0.1 units a step; a much larger step
    /// could jump over a thin wall unseen.
    /// </summary>
    private const double Dt = 0.01;
    private const double CoinRadius = 0.4;

    /// <summary>Prints what looks wrong in each level, driving at <paramref name="speed"/> units a second, and a closing count.</summary>
    public static void Run(double speed)
    {
        int bad = 0;
        for (int i = 0; i < Levels.All.Count; i++)
        {
            (string id, Func<Level> make) = Levels.All[i];
            Level level = make();
            List<string> problems = [.. Standing(level), .. Problems(level, level.Solution, speed)];
            if (problems.Count > 0)
            {
                // Counts standing faults and faults of the kept solution only; the remarks on
                // wrong solutions below leave the total alone.
                bad++;
                // Neighbouring segments share a corner, so a corner off the ground can yield the
                // same message twice; Distinct merges them.
                Console.WriteLine($"Level_{i + 1} {id}: " + string.Join("; ", problems.Distinct()));
            }
            if (level.Wrong.Count > 0)
            {
                // Standing faults are left out here: they belong to the layout and would hide a
                // wrong solution that drives cleanly.
                if (Problems(level, level.Wrong, speed).Count == 0)
                {
                    Console.WriteLine($"Level_{i + 1} {id}: the wrong solution looks clean");
                }
            }
            else if (level.Starts.Keys.Count(v => v.StartsWith("Car", StringComparison.Ordinal)) > 1)
            {
                Console.WriteLine($"Level_{i + 1} {id}: no wrong solution");
            }
        }
        Console.WriteLine($"{Levels.All.Count} levels, {bad} with problems in the planar check");
    }

    /// <summary>
    /// Centre of a vehicle and its unit heading at one time step.
    /// </summary>
    private readonly record struct Pose(double X, double Z, double Hx, double Hz);

    // Where a vehicle stands is where its route starts and where every rewind puts it back.
    private static IEnumerable<string> Standing(Level level)
    {
        // Before any drive the pushed blocks are still in place, so they count here, for
        // bulldozers too.
        var walls = Walls(level, withPushed: true);
        var coins = level.Nodes.Where(n => (string)n["template"] == "Parts/Coin")
            .Select(n => (Name: (string)n["name"], X: Coord(n, "position", 0), Z: Coord(n, "position", 2))).ToList();
        foreach ((string name, (double x, double z)) in level.Starts)
        {
            (double hx, double hz) = HeadingOf(NodeOf(level, name));
            (double X, double Z)[] box = Box(name, x, z, hx, hz);
            foreach (var wall in walls.Where(w => Overlap(box, w.Rect, 0)))
            {
                yield return $"{name} stands in {wall.Name}";
            }
            // For a car at the origin facing +Z, a coin at (0.8, 0) is 0.3 from its side and
            // counts; one at (0.8, 1.25) is about 0.42 from the corner and does not.
            foreach (var coin in coins.Where(c => DistanceToBox(c.X, c.Z, x, z, hx, hz, IsDozer(name) ? 1.2 : 1.0, 1.9) < CoinRadius))
            {
                yield return $"{name} stands on {coin.Name}";
            }
        }
    }

    /// <summary>
    /// Rectangles come from position and scale alone. The fixed heading (0, 1) lays scale X along X
    /// and scale Z along Z, so a rotation on the node is ignored.
    /// </summary>
    private static List<(string Name, (double X, double Z)[] Rect)> Walls(Level level, bool withPushed) => level.Nodes
        .Where(n => (string)n["template"] is "Parts/Wall" or "Parts/Block" && (withPushed || !level.Pushed.Contains((string)n["name"])))
        .Select(n => ((string)n["name"], Corners(Coord(n, "position", 0), Coord(n, "position", 2),
            Coord(n, "scale", 0), Coord(n, "scale", 2), 0, 1)))
        .ToList();

    private static (double Hx, double Hz) HeadingOf(JsonMap node)
    {
        // Rotation index 1 is the turn about the vertical axis in degrees: 0 faces +Z, 90 faces
        // +X. A node without a rotation faces +Z.
        double radians = (node.Has("rotation") ? Coord(node, "rotation", 1) : 0) * Math.PI / 180;
        return (Math.Sin(radians), Math.Cos(radians));
    }

    private static (double X, double Z)[] Box(string vehicle, double x, double z, double hx, double hz) =>
        Corners(x, z, IsDozer(vehicle) ? 1.2 : 1.0, 1.9, hx, hz);

    // Distance from (px, pz) to a box centred at (cx, cz) with unit heading (hx, hz), w across it and d along it.
    private static double DistanceToBox(double px, double pz, double cx, double cz, double hx, double hz, double w, double d)
    {
        double along = (px - cx) * hx + (pz - cz) * hz, across = (px - cx) * hz - (pz - cz) * hx;
        // Each excess is clamped to zero within the box's extent, so a point inside the box has
        // distance 0.
        double outAlong = Math.Max(Math.Abs(along) - d / 2, 0), outAcross = Math.Max(Math.Abs(across) - w / 2, 0);
        return Math.Sqrt(outAlong * outAlong + outAcross * outAcross);
    }

    /// <summary>
    /// Checks the ground under every stroke first, then replays all vehicles on a shared clock.
    /// Pushed blocks are left out as obstacles for every vehicle, because their position during the
    /// drive is not tracked.
    /// </summary>
    private static List<string> Problems(Level level, IReadOnlyList<JsonMap> strokes, double speed)
    {
        var problems = new List<string>();
        var walls = Walls(level, withPushed: false);
        var grounds = level.Nodes.Where(n => (string)n["template"] == "Parts/Ground")
            .Select(n => (X: Coord(n, "position", 0), Z: Coord(n, "position", 2), W: Coord(n, "scale", 0), D: Coord(n, "scale", 2)))
            .ToList();
        var tracks = new Dictionary<string, List<Pose>>();
        foreach (JsonMap stroke in strokes)
        {
            string vehicle = (string)stroke["vehicle"];
            List<(double X, double Z)> points = [.. ((List<object>)stroke["points"]).Select(p => (Number(((object[])p)[0]), Number(((object[])p)[1])))];
            // Keyed by vehicle, so a second stroke for the same vehicle would replace the first.
            tracks[vehicle] = Sample(points, speed);
            foreach (((double x0, double z0), (double x1, double z1)) in points.Zip(points.Skip(1)))
            {
                for (int k = 0; k <= 20; k++)
                {
                    double x = x0 + (x1 - x0) * k / 20, z = z0 + (z1 - z0) * k / 20;
                    // Each of the 21 samples must lie at least 0.05 inside the edge of a single
                    // ground piece. The dragged point is tested, not the vehicle's corners.
                    if (!grounds.Any(g => Math.Abs(x - g.X) <= g.W / 2 - 0.05 && Math.Abs(z - g.Z) <= g.D / 2 - 0.05))
                    {
                        problems.Add($"{vehicle} drags off the ground at ({F2(x)}, {F2(z)})");
                        break;
                    }
                }
            }
        }
        foreach ((string name, (double x, double z)) in level.Starts)
        {
            if (tracks.ContainsKey(name))
            {
                continue;
            }
            (double hx, double hz) = HeadingOf(NodeOf(level, name));
            // A vehicle without a stroke gets a single pose, so it stays parked as an obstacle for
            // the others.
            tracks[name] = [new Pose(x, z, hx, hz)];
        }
        List<string> names = [.. tracks.Keys];
        int steps = tracks.Values.Max(t => t.Count);
        // Crashed vehicles drop out of later steps, so one crash isn't repeated at each step, and
        // others can pass through the spot.
        var crashed = new HashSet<string>();
        for (int i = 0; i < steps; i++)
        {
            var boxes = new Dictionary<string, (double X, double Z)[]>();
            foreach (string n in names.Where(n => !crashed.Contains(n)))
            {
                // A vehicle whose track has ended waits at its last pose until the longest track
                // is done.
                Pose p = tracks[n][Math.Min(i, tracks[n].Count - 1)];
                boxes[n] = Box(n, p.X, p.Z, p.Hx, p.Hz);
            }
            // Approximate after a corner, since the shortened last step of a segment still counts
            // as a full one.
            string time = F2(i * Dt);
            // Standing is judged on its own, without the driving margin.
            foreach ((string n, (double X, double Z)[] box) in boxes.Where(_ => i > 0))
            {
                foreach ((string wall, (double X, double Z)[] rect) in walls)
                {
                    // Blocks are recognised by name prefix and don't stop a bulldozer; walls still
                    // do.
                    if (IsDozer(n) && wall.StartsWith("Block", StringComparison.Ordinal))
                    {
                        continue;
                    }
                    if (Overlap(box, rect, 0.05))
                    {
                        problems.Add($"{n} hits {wall} at t={time}");
                        crashed.Add(n);
                        break;
                    }
                }
            }
            for (int a = 0; a < names.Count; a++)
            {
                for (int b = a + 1; b < names.Count; b++)
                {
                    // Boxes were built before the wall tests, so a vehicle that hit a wall in this
                    // step can still be reported as meeting another.
                    if (boxes.TryGetValue(names[a], out var boxA) && boxes.TryGetValue(names[b], out var boxB) &&
                        Overlap(boxA, boxB, 0.15))
                    {
                        problems.Add($"{names[a]} meets {names[b]} at t={time}");
                        crashed.Add(names[a]);
                        crashed.Add(names[b]);
                    }
                }
            }
        }
        return problems;
    }

    private static bool IsDozer(string name) => name.StartsWith("Bulldozer", StringComparison.Ordinal);

    /// <summary>
    /// Throws when no node has the name, so each vehicle in Starts needs a node of its own name.
    /// </summary>
    private static JsonMap NodeOf(Level level, string name) => level.Nodes.First(n => (string)n["name"] == name);

    /// <summary>
    /// Accepts only boxed SpelledNumber and int; a plain boxed double throws.
    /// </summary>
    private static double Number(object value) => value switch
    {
        SpelledNumber n => n.Value,
        int i => i,
        _ => throw new ArgumentException($"Not a number: {value}"),
    };

    private static double Coord(JsonMap node, string key, int index) => Number(((object[])node[key])[index]);

    private static string F2(double value) => value.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Spaces poses speed * Dt apart, restarting at each corner with the new heading. A 0.25
    /// segment at speed 10 gives poses at 0, 0.1 and 0.2. Speed must be above zero or the inner
    /// loop never ends.
    /// </summary>
    private static List<Pose> Sample(List<(double X, double Z)> path, double speed)
    {
        var poses = new List<Pose>();
        for (int seg = 0; seg < path.Count - 1; seg++)
        {
            (double ax, double az) = path[seg];
            (double bx, double bz) = path[seg + 1];
            double d = Math.Sqrt((bx - ax) * (bx - ax) + (bz - az) * (bz - az));
            // Repeated points have no direction; dividing by their length would give an unusable
            // heading.
            if (d < 1e-6)
            {
                continue;
            }
            double hx = (bx - ax) / d, hz = (bz - az) / d;
            for (double t = 0.0; t < d; t += speed * Dt)
            {
                poses.Add(new Pose(ax + hx * t, az + hz * t, hx, hz));
            }
        }
        (double ex, double ez) = path[^1];
        // The loop stops short of the end, so the last point is added with the last heading. A
        // path without length gives one pose facing +Z; an empty path throws.
        poses.Add(poses.Count > 0 ? new Pose(ex, ez, poses[^1].Hx, poses[^1].Hz) : new Pose(path[0].X, path[0].Z, 0, 1));
        return poses;
    }

    // (hx, hz) is the unit heading; w runs across it and d along it.
    private static (double X, double Z)[] Corners(double cx, double cz, double w, double d, double hx, double hz)
    {
        // Unit vector across the heading: for (0, 1) it is (1, 0).
        double px = hz, pz = -hx;
        // The corners run around the outline, which Overlap relies on to read neighbours as edges.
        return
        [
            .. from c in ((int A, int B)[])[(1, 1), (1, -1), (-1, -1), (-1, 1)]
               select (cx + hx * d / 2 * c.A + px * w / 2 * c.B, cz + hz * d / 2 * c.A + pz * w / 2 * c.B),
        ];
    }

    /// <summary>
    /// Separating-axis test for two convex four-corner shapes. The margin widens the hit: with a
    /// gap of 0.04, a margin of 0.05 reports an overlap and a margin of 0 does not. Exact touching
    /// counts as overlap.
    /// </summary>
    private static bool Overlap((double X, double Z)[] p, (double X, double Z)[] q, double margin)
    {
        foreach ((double X, double Z)[] poly in (ReadOnlySpan<(double X, double Z)[]>)[p, q])
        {
            for (int i = 0; i < 4; i++)
            {
                (double x0, double z0) = poly[i];
                (double x1, double z1) = poly[(i + 1) % 4];
                double ax = z1 - z0, az = -(x1 - x0);
                double n = Math.Sqrt(ax * ax + az * az);
                // Unit length keeps the projections, and so the margin, in world units.
                ax /= n;
                az /= n;
                double pMin = p.Min(v => v.X * ax + v.Z * az), pMax = p.Max(v => v.X * ax + v.Z * az);
                double qMin = q.Min(v => v.X * ax + v.Z * az), qMax = q.Max(v => v.X * ax + v.Z * az);
                // One axis with a gap proves the shapes apart; only when no edge of either shape
                // gives one do they overlap.
                if (pMax + margin < qMin || qMax + margin < pMin)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
