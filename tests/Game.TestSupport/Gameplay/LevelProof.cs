using System.Globalization;
using System.Numerics;
using Engine.Content;
using Engine.Hosting;
using Engine.Physics;

namespace Game.Tests.Gameplay;

/// <summary>
/// What proves a shipped level: a press held on any vehicle moves nothing and takes no coin, and the solution kept beside
/// the level wins while the wrong one does not, at every frame rate a display may run at and with uneven frames, and
/// with room to spare. The drive values are the main scene's, so a change of them is proven here too.
/// </summary>
internal static class LevelProof
{
    private static readonly FramePace[] Paces =
        [FramePace.Steady(30), FramePace.Steady(60), FramePace.Steady(75), FramePace.Steady(120), FramePace.Steady(144), FramePace.Uneven];

    // Game seconds from the last release; the longest kept route drives in well under half of it.
    private const float Budget = 10f;

    // A kept solution must still win with every vehicle this much larger on each side, and a wrong one still fail with
    // every vehicle this much smaller: neither may turn on a hair.
    private const float Clearance = 0.05f;

    // Long enough for any glide a press starts to end and for a coin under a vehicle to be taken.
    private const float HoldSeconds = 0.5f;

    /// <summary>What is wrong with the current level, named <paramref name="name"/>; empty when it is proven.</summary>
    /// <remarks>Every play starts from the retry button's rebuild, which is cheaper than a fresh scene.</remarks>
    public static List<string> Faults(HeadlessHost host, string name)
    {
        List<Stroke> solution = LevelSolution.Load(name) ?? throw new InvalidOperationException($"{name} keeps no solution.");
        List<Stroke>? wrong = LevelSolution.Load(name, "wrong");
        var faults = new List<string>();
        if (Play.Level!.Name != name) faults.Add($"the bundle builds {Play.Level.Name} for {name}");
        if (wrong == null && Play.Level.Cars.Count > 1) faults.Add("several cars but no wrong solution");
        faults.AddRange(PressesThatMoveSomething(host));
        foreach (FramePace pace in Paces)
        {
            if (Replay(host, solution, pace) is { } miss) faults.Add($"the solution does not win at {pace} ({miss})");
            if (wrong != null && Replay(host, wrong, pace) == null) faults.Add($"the wrong solution wins at {pace}");
        }
        if (Replay(host, solution, Paces[1], Clearance) is { } tight) faults.Add($"the solution does not win with vehicles {Clearance} larger ({tight})");
        if (wrong != null && Replay(host, wrong, Paces[1], -Clearance) == null) faults.Add($"the wrong solution wins with vehicles {Clearance} smaller");
        return faults;
    }

    private static GamePlay Play => GamePlay.Instance!;

    // A press begins a route where the vehicle stands: held there, it glides nothing anywhere and no coin comes with it.
    private static List<string> PressesThatMoveSomething(HeadlessHost host)
    {
        Play.Restart();
        WaitForStage(host);
        Level level = Play.Level!;
        Dictionary<Vehicle, Vector3> stood = level.Vehicles.ToDictionary(v => v, v => v.Transform.Position);
        var faults = new List<string>();
        foreach (Vehicle pressed in level.Vehicles)
        {
            host.PointerDown(LevelPlayer.ToPixel(LevelPlayer.StartOf(pressed.Name)));
            host.StepSeconds(HoldSeconds);
            if (Play.Vehicle != pressed) faults.Add($"a press on {pressed.Name} does not begin its route");
            foreach ((Vehicle vehicle, Vector3 at) in stood)
            {
                // Across the ground only: a vehicle may still be settling onto a lower piece of it.
                Vector3 now = vehicle.Transform.Position;
                float moved = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(now.X, now.Z));
                if (moved > 0.005f) faults.Add($"a press on {pressed.Name} moves {vehicle.Name} {moved.ToString("F2", CultureInfo.InvariantCulture)}");
            }
            foreach (Item coin in level.Coins.Where(c => c.IsEated))
                faults.Add($"a press on {pressed.Name} takes {coin.Name}");
            host.PointerUp(host.Runtime.Pointer.Position);
            host.Step();
        }
        return faults;
    }

    // Null when the strokes win; otherwise what each car that did not park was doing when the play ended.
    private static string? Replay(HeadlessHost host, List<Stroke> strokes, FramePace pace, float grow = 0f)
    {
        Play.Restart();
        foreach (Vehicle vehicle in Play.Level!.Vehicles)
            if (vehicle.Collider is BoxCollider box) box.Size += new Vector3(2f * grow, 0f, 2f * grow);
        int number = Play.CurrentLevel;
        if (LevelPlayer.Solve(host, strokes, Budget, pace))
        {
            WaitOutTheWin(host, number);
            return null;
        }
        return string.Join(", ", Play.Level.Cars.Where(c => !c.IsInGoal).Select(c => $"{c.Name} {Outcome(c.SceneObject.GetComponent<Vehicle>()!)}"));
    }

    // A win stands whatever is pressed after it: the celebration advances the level a second later. It is let run, in
    // long frames, and the level number put back, so that the next retry rebuilds this level again.
    private static void WaitOutTheWin(HeadlessHost host, int number)
    {
        float frameTime = host.FrameTime;
        host.FrameTime = 0.25f;
        if (!host.StepUntil(() => Qorn.Game.User.LevelNum > number, 10)) throw new InvalidOperationException("The win did not advance the level.");
        host.FrameTime = frameTime;
        if (Scenes.Find("CoinReward") != null) Scenes.Unload("CoinReward"); // where the stage row grants a double reward
        Qorn.Game.User.LevelNum = number;
    }

    private static string Outcome(Vehicle vehicle)
    {
        Vector3 at = vehicle.Transform.Position;
        string where = string.Create(CultureInfo.InvariantCulture, $"({at.X:F2}, {at.Z:F2})");
        if (vehicle.RoutePoints.Count < 2) return $"has no route at {where}";
        if (vehicle.IsMoveEnd) return $"ends its route off its bay at {where}";
        return vehicle.Moving ? $"still drives at {where}" : $"stops at {where}, point {vehicle.TargetPointIndex} of {vehicle.RoutePoints.Count}";
    }

    private static void WaitForStage(HeadlessHost host)
    {
        if (!host.StepUntil(() => Play.IsStageReady)) throw new InvalidOperationException("The stage never became ready.");
        host.Step(); // a level built this frame joins the physics world, and so the touch ray casts, at the next step
    }
}
