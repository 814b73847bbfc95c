using Engine.Content;
using Game.Tests.EndToEnd;
using Xunit;

namespace Game.Tests.Faults;

/// <summary>Damaged game content stops the game with a message naming the file and the JSON path, and exit code 1, instead of leaving an empty lot.</summary>
public sealed class BrokenContentTests
{
    private const string Whole = "";

    public static TheoryData<string, string, string?, int, string> Damages => new()
    {
        // file under assets, the text replaced (Whole: all of it), what replaces it (null: the file is removed),
        // the level the profile is at, the file and JSON path the stop names
        { "levels/Level_1.json", Whole, """{ "name": "Level_1", "components": [ { "type": """, 1, "levels/Level_1.json: $:" },
        { "levels/Level_1.json", "\"Parts/Ground\"", "\"Parts/Grnd\"", 1, "Parts/Grnd.json: $:" },
        { "Parts/Bay.json", "\"type\": \"Goal\"", "\"type\": \"Gaol\"", 1, "Parts/Bay.json: $.components[1].type:" },
        { "Parts/Car.json", "\"UseGravity\": true", "\"UseGravity\": \"yes\"", 1, "Parts/Car.json: $.components[0].fields.UseGravity:" },
        { "Parts/Car.json", "\"Mass\": 1", "\"Mass\": -1", 1, "Parts/Car.json: $.components[0].fields.Mass: RigidBody.Mass refused the value" },
        { "cars/Car_Sedan.json", Whole, null, 1, "cars/Car_Sedan.json: $:" },
        { "Theme/Scene_1.json", Whole, "{ \"name\": ", 11, "Theme/Scene_1.json: $:" },
        { "Screens/MainCanvas.json", "\"Screens/CoinUI\"", "\"Screens/CoinUl\"", 1, "Screens/CoinUl.json: $:" },
        { "Screens/MainCanvas.json", "\"name\": \"Coins\"", "\"name\": 7", 1, "Screens/MainCanvas.json: $." },
        { "Scenes/Main.json", "\"BulldozerForce\": 750", "\"BulldozerForce\": \"strong\"", 1, "Scenes/Main.json: $.roots[" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheGameStopsAndNamesTheFileAndPath(string file, string find, string? with, int level, string named)
    {
        using var assets = new AssetCopy();
        if (with == null) File.Delete(assets.PathOf(file));
        else if (find == Whole) File.WriteAllText(assets.PathOf(file), with);
        else assets.Replace(file, find, with);

        StoppedRun run = StoppedRun.Headless(level);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(Path.Combine(assets.Folder, named), run.Stop);
        Assert.Contains(run.Stop, run.LogFile);
    }

    [Fact]
    public void ALevelThatBreaksInPlayStopsTheGameToo()
    {
        using var assets = new AssetCopy();
        File.WriteAllText(assets.PathOf("levels/Level_2.json"), """{ "name": "Level_2", "children": [ { "template": "Parts/Wal" } ] }""");
        using var game = new Journey(level: 1);
        game.WinLevel();
        game.Tap(game.Success().BtnNextLevel!);

        // The test host turns the stop into an exception; the program's host quits with exit code 1.
        var stop = Assert.Throws<InvalidOperationException>(() => game.Host.StepSeconds(2f));
        var content = Assert.IsType<ContentException>(stop.InnerException);
        Assert.Equal(assets.PathOf("Parts/Wal.json"), content.File);
        Assert.Same(content, game.Host.Runtime.StopReason);
        Assert.True(game.Host.Runtime.QuitRequested);
    }
}
