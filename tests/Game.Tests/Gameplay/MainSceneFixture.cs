using Engine.Content;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Gameplay;

/// <summary>
/// A headless run of the main scene from a fresh profile, with the class-wide values of earlier runs forgotten;
/// with <c>testLots</c> it plays the three small lots of known layout kept with the tests instead of the shipped levels.
/// </summary>
internal sealed class MainSceneFixture : IDisposable
{
    public MainSceneFixture(int levelNum = 1, bool testLots = false)
    {
        CarParkPuzzle.ClassWideState.Reset();
        Host = new HeadlessHost(tempFolderPrefix: UI.GameRun.TempFolderPrefix, content: ContentLibrary.Shared);
        CarParkPuzzle.GameStartup.RegisterComponents();
        Preferences.SetInt("LevelNum", levelNum);
        Scenes.Load("Main");
        Host.Step(); // the scene is built at the end of frame 1; the first level loads in frame 2
        if (testLots) Velmora.Game.Manager.Instance!._levelBundle = new Velmora.Game.LevelBundle { _levelRootPath = "TestLots", _levelNames = ["Lot_1", "Lot_2", "Lot_3"] };
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GamePlay Play => GamePlay.Instance!;

    public Level Level => Play.Level!;

    public float CameraX => Play.GameCamera!.Transform.Position.X;

    /// <summary>The live levels under the level root.</summary>
    public int LiveLevels => Play.MainRoot!.Children.Count(c => c.SceneObject.IsAlive && c.SceneObject.GetComponent<Level>() != null);

    public void Dispose()
    {
        Host.Dispose();
        CarParkPuzzle.ClassWideState.Reset();
    }
}
