using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Gameplay;
using Xunit;

namespace Game.Tests.Smoke;

/// <summary>Plays the third test lot in a real window and saves pictures of a drawn route, the drive, a crash, a win and the success card, for looking at.</summary>
public sealed class PlayScreenshotTests
{
    [Fact]
    public void PlaysALevelInTheWindowAndSavesPictures()
    {
        string? folder = Environment.GetEnvironmentVariable("CAR_PARK_PLAY_SHOTS");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || string.IsNullOrEmpty(folder))
            Assert.Skip("Set CAR_PARK_PLAY_SHOTS to a folder and run under xvfb-run to save play screenshots.");
        Directory.CreateDirectory(folder);

        GamePlay.Instance = null;
        Velmora.Game.Manager.Instance = null;
        Qorn.Game.Reset();
        using var host = new WindowHost(Directory.CreateTempSubdirectory("car-park-shots-").FullName);
        CarParkPuzzle.GameStartup.RegisterComponents();
        Preferences.SetInt("LevelNum", 3);
        Scenes.Load("Main");
        void Frame(string? shot = null)
        {
            if (shot != null) host.Renderer.ScreenshotPath = Path.Combine(folder, shot + ".png");
            host.Runtime.RunFrame(1f / 60f);
        }
        void Pointer(PointerAction action, Vector3 world)
        {
            Vector3 p = GamePlay.Instance!.GameCamera!.WorldToScreenPoint(world);
            host.Runtime.Pointer.Enqueue(new PointerEvent(action, new Vector2(p.X, p.Y)));
            Frame();
        }
        Frame(); // the scene is built at the end of this frame; its first level loads in the next
        Velmora.Game.Manager.Instance!._levelBundle = new Velmora.Game.LevelBundle { _levelRootPath = "TestLots", _levelNames = ["Lot_1", "Lot_2", "Lot_3"] };
        for (int i = 0; i < 5; i++) Frame();

        // Into the block first: a crash.
        Pointer(PointerAction.Down, LevelPlayer.MarkerOf("Car"));
        Pointer(PointerAction.Move, new Vector3(0f, 0f, -1f));
        Pointer(PointerAction.Move, new Vector3(0f, 0f, 2f));
        Frame("drawing");
        Pointer(PointerAction.Up, new Vector3(0f, 0f, 2f));
        for (int i = 0; i < 8; i++) Frame();
        Frame("driving");
        Vehicle car = GamePlay.Instance!.Level!.Vehicles[0];
        for (int i = 0; i < 120 && car.Moving; i++) Frame();
        for (int i = 0; i < 3; i++) Frame();
        Frame("crash");

        // Then over the coin and into the bay.
        Pointer(PointerAction.Down, LevelPlayer.MarkerOf("Car"));
        foreach (Vector3 p in new Vector3[] { new(-1.2f, 0f, -1f), new(-2.5f, 0f, 0.5f), new(-1.5f, 0f, 3f), new(0f, 0f, 4.5f) }) Pointer(PointerAction.Move, p);
        Pointer(PointerAction.Up, new Vector3(0f, 0f, 4.5f));
        for (int i = 0; i < 240 && GamePlay.Instance.GameState != GameState.Result; i++) Frame();
        for (int i = 0; i < 20; i++) Frame();
        Frame("win");
        Assert.Equal(GameState.Result, GamePlay.Instance.GameState);

        // A second after the win the success card counts the parking points into its gauge.
        for (int i = 0; i < 100; i++) Frame();
        Frame("success");
    }
}
