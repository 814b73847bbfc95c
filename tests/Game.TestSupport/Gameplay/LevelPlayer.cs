using System.Numerics;
using Engine.Hosting;

namespace Game.Tests.Gameplay;

/// <summary>One stroke of a solution: the vehicle pressed, and the world points the finger passes, the last on its bay.</summary>
internal sealed record Stroke(string Vehicle, params Vector3[] Points);

/// <summary>Plays the current level headless the way a player does: press a vehicle's start, drag through world points, release.</summary>
internal static class LevelPlayer
{
    /// <summary>The window pixel where the game camera shows <paramref name="world"/>.</summary>
    public static Vector2 ToPixel(Vector3 world)
    {
        Vector3 screen = GamePlay.Instance!.GameCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where the route of the level's vehicle named <paramref name="vehicle"/> starts: its start marker's start point, on the vehicle.</summary>
    public static Vector3 StartOf(string vehicle)
    {
        Level level = GamePlay.Instance!.Level!;
        StartLine? marker = level.StartLines.FirstOrDefault(m => m.Vehicle?.Name == vehicle);
        return marker?._startPointSprite?.Transform.Position ?? throw new ArgumentException($"Level '{level.Name}' has no vehicle named '{vehicle}'.", nameof(vehicle));
    }

    /// <summary>Draws one stroke, a frame per pointer event, once the stage is ready; the release starts every routed vehicle.</summary>
    public static void Draw(HeadlessHost host, Stroke stroke, FramePace? pace = null)
    {
        if (!host.StepUntil(() => GamePlay.Instance!.IsStageReady)) throw new InvalidOperationException("The stage never became ready.");
        Step(host, pace); // a level built this frame joins the physics world, and so the touch ray casts, at the next step
        Vector2 at = ToPixel(StartOf(stroke.Vehicle));
        host.PointerDown(at);
        Step(host, pace);
        foreach (Vector3 point in stroke.Points)
        {
            at = ToPixel(point);
            host.PointerMove(at);
            Step(host, pace);
        }
        host.PointerUp(at);
        Step(host, pace);
    }

    /// <summary>
    /// Draws every stroke in order, then steps until the level is won, every vehicle has come to rest, or
    /// <paramref name="seconds"/> of game time have passed; true when won.
    /// </summary>
    public static bool Solve(HeadlessHost host, IEnumerable<Stroke> strokes, float seconds = 10f, FramePace? pace = null)
    {
        foreach (Stroke stroke in strokes) Draw(host, stroke, pace);
        double end = host.Runtime.Clock.GameTime + seconds;
        while (!Won && !Settled && host.Runtime.Clock.GameTime < end) Step(host, pace);
        return Won;
    }

    private static bool Won => GamePlay.Instance!.GameState == GameState.Result;

    // Only a driving vehicle can park, so once none drives or glides the outcome is final.
    private static bool Settled => GamePlay.Instance!.Level!.Vehicles.All(v => !v.MovingBack && (!v.Moving || v.IsMoveEnd));

    private static void Step(HeadlessHost host, FramePace? pace)
    {
        if (pace != null) pace.Step(host);
        else host.Step();
    }
}
