using Engine.Content;
using Engine.Core;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Faults;

public sealed class BrokenCatalogueTests
{
    [Theory]
    [InlineData("Table/level.0.json", "not json at all")]
    [InlineData("Table/level.0.json", """[{"StageId": 1, "Point": "many", "Parking": 0, "DoubleReward": false}]""")]
    [InlineData("Table/level.0.json", "[]")]
    [InlineData("Table/skin.0.json", """[{"SkinId": 1, "Prefab": "Car_Sedan", """)]
    [InlineData("Table/skin.0.json", """{"SkinId": 1}""")]
    public void TheProgramStopsAtStartWithAnErrorNamingTheCatalogue(string catalogue, string text)
    {
        string assets = CopyOfAssets();
        string data = Directory.CreateTempSubdirectory("car-park-data-").FullName;
        string savedRoot = AssetPaths.Root;
        var errors = new List<string>();
        void Keep(LogLevel level, string line)
        {
            if (level == LogLevel.Error) lock (errors) errors.Add(line);
        }
        File.WriteAllText(Path.Combine(assets, catalogue), text);
        AssetPaths.Root = assets;
        Resources.ClearCache();
        Log.Written += Keep;
        try
        {
            int code = CarParkPuzzle.Program.Main(["--headless", "--frames", "120", "--data-dir", data]);
            Assert.Equal(1, code);
            Assert.Null(GamePlay.Instance); // the start stopped before any scene was built
        }
        finally
        {
            Log.Written -= Keep;
            AssetPaths.Root = savedRoot;
            Resources.ClearCache();
            GameRun.Forget();
            Directory.Delete(assets, recursive: true);
        }
        string stop = Assert.Single(errors, e => e.Contains("The game stopped", StringComparison.Ordinal));
        Assert.Contains($"'{catalogue}'", stop);
        Assert.Contains($"'{catalogue}'", File.ReadAllText(Path.Combine(data, "game.log")));
    }

    private static string CopyOfAssets()
    {
        string from = Path.Combine(AppContext.BaseDirectory, "assets");
        string to = Directory.CreateTempSubdirectory("car-park-assets-").FullName;
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        return to;
    }
}
