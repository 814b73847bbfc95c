/*
 * Damages one level or skin table in an AssetCopy, runs the game headless through StoppedRun and
 * expects exit code 1, with the quoted catalogue path in both the stop message and the log file.
 */
using Engine.Content;
using Engine.Core;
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
        // The copy must exist before the run, because its constructor points AssetPaths.Root at
        // the folder being damaged.
        using var assets = new AssetCopy();
        File.WriteAllText(assets.PathOf(catalogue), text);
        StoppedRun run = StoppedRun.Headless();

        Assert.Equal(1, run.ExitCode);
        Assert.Null(GamePlay.Instance); // the start stopped before any scene was built
        Assert.Contains($"'{catalogue}'", run.Stop);
        Assert.Contains($"'{catalogue}'", run.LogFile);
    }
}
