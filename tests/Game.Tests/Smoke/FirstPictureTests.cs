/*
 * Opens a real window for one frame and checks that the splash is drawn before first-frame hooks
 * run. The renderer saves its first picture to a file, and a probe object's hook notes whether
 * that file exists yet; afterwards a corner pixel tells that the picture was the splash. It needs
 * a display and is skipped without one.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Tests.UI;
using Raylib_cs;
using Xunit;

namespace Game.Tests.Smoke;

public sealed class FirstPictureTests
{
    /// <summary>Runs an action in its object's first frame.</summary>
    private sealed class FirstFrameHook : Behaviour
    {
        /// <summary>
        /// Has to be set before the object's first frame; left null, it does nothing.
        /// </summary>
        public Action? Hook;

        protected override void OnFirstFrame() => Hook?.Invoke();
    }

    [Fact]
    public void TheWindowShowsTheBootScenesSplashBeforeTheFirstFrameStartsTheServices()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("No display: run under xvfb-run to include the window smoke test.");
        Log.ToStandardError = false;
        GameRun.Forget();
        string folder = Directory.CreateTempSubdirectory("car-park-first-").FullName;
        string shot = Path.Combine(folder, "first.png");
        bool shownBeforeHooks = false;
        using (var host = new WindowHost(folder))
        {
            CarParkPuzzle.GameStartup.StartServices(host.Runtime);
            CarParkPuzzle.GameStartup.Boot();
            // Added before Run, so that its first frame is the only one played.
            new SceneObject("Probe").AddComponent<FirstFrameHook>().Hook = () => shownBeforeHooks = File.Exists(shot);
            host.Renderer.ScreenshotPath = shot; // saved by the first picture drawn
            host.Run(maxFrames: 1);
        }
        GameRun.Forget();

        Assert.True(shownBeforeHooks, "the first frame's hooks ran before anything was shown");
        // Read from disk once the host is disposed.
        Image image = Raylib.LoadImage(shot);
        try
        {
            // The splash's background (#2f6fd6) fills the window; the window's own clear colour is near black.
            Raylib_cs.Color corner = Raylib.GetImageColor(image, 4, 4);
            Assert.Equal((0x2f, 0x6f, 0xd6), (corner.R, corner.G, corner.B));
        }
        finally
        {
            Raylib.UnloadImage(image);
            Directory.Delete(folder, recursive: true);
        }
    }
}
