using System.Text.Json;
using Game.Tests.Gameplay;
using Xunit;

namespace Game.Tests.Content;

/// <summary>Every level of the bundle is won by the solution kept beside it, and a level with several cars is not won by its wrong one.</summary>
public sealed class LevelSolutionTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    // Longer frames than a display's keep the whole set quick; the drive covers a frame's distance across its route points.
    private const float FrameTime = 1f / 30f;

    public static TheoryData<string> BundleLevels()
    {
        using JsonDocument scene = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Scenes", "Main.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        JsonElement bundle = scene.RootElement.GetProperty("roots").EnumerateArray()
            .SelectMany(r => r.TryGetProperty("components", out JsonElement c) ? c.EnumerateArray() : Enumerable.Empty<JsonElement>())
            .Select(c => c.TryGetProperty("fields", out JsonElement f) && f.TryGetProperty("_levelBundle", out JsonElement b) ? b : default)
            .First(b => b.ValueKind == JsonValueKind.Object);
        return new TheoryData<string>(bundle.GetProperty("_levelNames").EnumerateArray().Select(n => n.GetString()!));
    }

    [Theory]
    [MemberData(nameof(BundleLevels))]
    public void TheKeptSolutionWinsAndTheWrongOneDoesNot(string name)
    {
        int number = BundleLevels().Select(row => (string)row.Data).ToList().IndexOf(name) + 1;

        Assert.True(Play(number, name, LevelPlayer.KeptStrokes(name)), $"{name}: the solution does not win");

        if (LevelPlayer.HasWrongTry(name))
            Assert.False(Play(number, name, LevelPlayer.KeptStrokes(name, "wrong")), $"{name}: the wrong solution wins");
        else
            Assert.True(CarsIn(name) < 2, $"{name} has several cars but no wrong solution");
    }

    private static bool Play(int number, string name, List<Stroke> strokes)
    {
        using var run = new MainSceneFixture(number);
        run.Host.FrameTime = FrameTime;
        Assert.Equal(name, run.Level.Name);
        return LevelPlayer.Solve(run.Host, strokes, maxFrames: 300);
    }

    private static int CarsIn(string name)
    {
        using var run = new MainSceneFixture(BundleLevels().Select(row => (string)row.Data).ToList().IndexOf(name) + 1);
        return run.Level.Cars.Count;
    }
}
