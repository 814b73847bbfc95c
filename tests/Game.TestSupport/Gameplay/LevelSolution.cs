using System.Numerics;
using System.Text.Json;

namespace Game.Tests.Gameplay;

/// <summary>The level bundle's names and the strokes kept beside each level ("Level_N.solution.json").</summary>
internal static class LevelSolution
{
    private static string Assets => Engine.Content.AssetPaths.Root;

    // A finger moves continuously; the drag is replayed as points this far apart, so a route never hops a gap in the ground.
    private const float DragStep = 0.3f;

    /// <summary>The level names of the main scene's bundle, in play order.</summary>
    public static List<string> BundleLevelNames()
    {
        using JsonDocument scene = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Scenes", "Main.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        JsonElement bundle = scene.RootElement.GetProperty("roots").EnumerateArray()
            .SelectMany(r => r.TryGetProperty("components", out JsonElement c) ? c.EnumerateArray() : Enumerable.Empty<JsonElement>())
            .Select(c => c.TryGetProperty("fields", out JsonElement f) && f.TryGetProperty("_levelBundle", out JsonElement b) ? b : default)
            .First(b => b.ValueKind == JsonValueKind.Object);
        return bundle.GetProperty("_levelNames").EnumerateArray().Select(n => n.GetString()!).ToList();
    }

    /// <summary>The strokes under <paramref name="key"/> ("solution" or "wrong") of level <paramref name="name"/>, or null when it has none.</summary>
    public static List<Stroke>? Load(string name, string key = "solution")
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "levels", name + ".solution.json")));
        if (!file.RootElement.TryGetProperty(key, out JsonElement list)) return null;
        return list.EnumerateArray().Select(s => new Stroke(s.GetProperty("vehicle").GetString()!, Densify(s.GetProperty("points")))).ToList();
    }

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
