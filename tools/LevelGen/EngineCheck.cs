using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Gameplay;

namespace LevelGen;

/// <summary>Proves the level set of an assets folder: the planar pre-check, then every level played in the game as the tests play it.</summary>
/// <remarks>The game runs headless on the folder's main scene, so its drive values, and any change of them, are the ones proven.</remarks>
internal static class EngineCheck
{
    /// <summary>Prints what is wrong with each level; returns the number of levels the engine does not prove.</summary>
    public static int Run(string assets)
    {
        Log.ToStandardError = false;
        // The game's start-up registers into the shared library, so the check's runtime reads through it too.
        ContentLibrary.Shared = new ContentLibrary(assets);
        using var host = new HeadlessHost(content: ContentLibrary.Shared);
        CarParkPuzzle.GameStartup.RegisterComponents();
        Preferences.SetInt("LevelNum", 1);
        Scenes.Load("Main");
        host.Step(2); // the scene is built at the end of the first frame, the first level in the second
        GamePlay play = GamePlay.Instance ?? throw new InvalidDataException($"{assets}/Scenes/Main.json holds no level controller.");

        PlanarCheck.Run(play.CarMoveSpeed);
        List<string> names = LevelSolution.BundleLevelNames();
        int unproven = 0;
        for (int i = 0; i < names.Count; i++)
        {
            Qorn.Game.User.LevelNum = i + 1;
            play.Restart();
            List<string> faults = LevelProof.Faults(host, names[i]);
            if (faults.Count == 0) continue;
            unproven++;
            Console.WriteLine($"{names[i]} in the engine: {string.Join("; ", faults)}");
        }
        Console.WriteLine($"{names.Count} levels, {unproven} not proven in the engine (drive speed {play.CarMoveSpeed})");
        return unproven;
    }
}
