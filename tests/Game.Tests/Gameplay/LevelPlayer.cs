using System.Numerics;
using System.Text.Json;
using Engine.Hosting;

namespace Game.Tests.Gameplay;

/// <summary>One stroke of a solution: the vehicle whose start marker is pressed, and the world points the finger passes, the last on its bay.</summary>
internal sealed record Stroke(string Vehicle, params Vector3[] Points);

/// <summary>Plays the current level headless the way a player does: press a start marker, drag through world points, release.</summary>
internal static class LevelPlayer
{
    /// <summary>The window pixel where the game camera shows <paramref name="world"/>.</summary>
    public static Vector2 ToPixel(Vector3 world)
    {
        Vector3 screen = GamePlay.Instance!.GameCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The start marker's position of the level's vehicle named <paramref name="vehicle"/>.</summary>
    public static Vector3 MarkerOf(string vehicle)
    {
        Level level = GamePlay.Instance!.Level!;
        StartLine? marker = level.StartLines.FirstOrDefault(m => m.Vehicle?.Name == vehicle);
        return marker?.Transform.Position ?? throw new ArgumentException($"Level '{level.Name}' has no vehicle named '{vehicle}'.", nameof(vehicle));
    }

    /// <summary>Draws one stroke, a frame per pointer event, once the stage is ready; the release starts every routed vehicle.</summary>
    public static void Draw(HeadlessHost host, Stroke stroke)
    {
        if (!host.StepUntil(() => GamePlay.Instance!.IsStageReady)) throw new InvalidOperationException("The stage never became ready.");
        host.Step(); // a level built this frame joins the physics world, and so the touch ray casts, at the next step
        Vector2 at = ToPixel(MarkerOf(stroke.Vehicle));
        host.PointerDown(at);
        host.Step();
        foreach (Vector3 point in stroke.Points)
        {
            at = ToPixel(point);
            host.PointerMove(at);
            host.Step();
        }
        host.PointerUp(at);
        host.Step();
    }

    /// <summary>Draws every stroke in order, then steps until the level is won or <paramref name="maxFrames"/> have passed; true when won.</summary>
    public static bool Solve(HeadlessHost host, IEnumerable<Stroke> strokes, int maxFrames = 600)
    {
        foreach (Stroke stroke in strokes) Draw(host, stroke);
        return host.StepUntil(() => GamePlay.Instance!.GameState == GameState.Result, maxFrames);
    }

    // A finger moves continuously; a kept drag is replayed as points this far apart, so a route never hops a gap in the ground.
    private const float DragStep = 0.3f;

    /// <summary>The strokes of the solution (or, with <paramref name="key"/> "wrong", the wrong try) kept beside the shipped level <paramref name="level"/>.</summary>
    public static List<Stroke> KeptStrokes(string level, string key = "solution")
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "levels", level + ".solution.json");
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(path));
        return file.RootElement.TryGetProperty(key, out JsonElement list) ? Strokes(list) : [];
    }

    /// <summary>Whether the shipped level <paramref name="level"/> keeps a wrong try beside its solution.</summary>
    public static bool HasWrongTry(string level) => KeptStrokes(level, "wrong").Count > 0;

    private static List<Stroke> Strokes(JsonElement list) =>
        list.EnumerateArray().Select(s => new Stroke(s.GetProperty("vehicle").GetString()!, Densify(s.GetProperty("points")))).ToList();

    private static Vector3[] Densify(JsonElement points)
    {
        Vector3[] corners = points.EnumerateArray().Select(p => new Vector3(p[0].GetSingle(), 0f, p[1].GetSingle())).ToArray();
        var dense = new List<Vector3> { corners[0] };
        for (int i = 1; i < corners.Length; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(corners[i - 1], corners[i]) / DragStep));
            for (int k = 1; k <= steps; k++) dense.Add(Vector3.Lerp(corners[i - 1], corners[i], (float)k / steps));
        }
        return [.. dense];
    }
}
