/*
 * Checks that a window shows the built scene before any first-frame hook runs. The first picture
 * drawn is saved to a file, and a probe behaviour looks for that file from its own first frame.
 * The picture is then loaded to see that it holds the scene and not just a cleared window.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Raylib_cs;
using TestSupport;
using Xunit;

namespace Engine.Tests.Hosting;

[Collection(DisplayCollection.Name)]
public sealed class FirstPictureTests
{
    /// <summary>Runs an action in its object's first frame.</summary>
    private sealed class FirstFrameHook : Behaviour
    {
        /// <summary>
        /// May be set after the component is added, because it is not read until the object's first
        /// frame.
        /// </summary>
        public Action? Hook;

        protected internal override void OnFirstFrame() => Hook?.Invoke();
    }

    [Fact]
    public void TheWindowShowsTheScenesAsBuiltBeforeTheFirstFrameRunsAHook()
    {
        Display.Require("the first picture test");
        Log.ToStandardError = false;
        string folder = Directory.CreateTempSubdirectory("car-park-first-").FullName;
        string shot = Path.Combine(folder, "first.png");
        bool shownBeforeHooks = false;
        using (var host = new WindowHost("First picture", folder))
        {
            host.Runtime.Construct(() =>
            {
                Canvas canvas = Ui.Canvas("Splash", 0);
                RectTransform fill = new SceneObject("Fill", canvas.Transform).AddComponent<RectTransform>();
                fill.SceneObject.AddComponent<Engine.UI.Image>().Color = new Engine.Core.Color(0.2f, 0.4f, 0.8f);
                // Anchors from corner to corner with no extra size stretch the fill over the whole
                // canvas.
                fill.SetAnchors(Vector2.Zero, Vector2.One);
                fill.SizeDelta = Vector2.Zero;
                return canvas;
            });
            new SceneObject("Probe").AddComponent<FirstFrameHook>().Hook = () => shownBeforeHooks = File.Exists(shot);
            host.Renderer.ScreenshotPath = shot; // saved by the first picture drawn
            host.Run(maxFrames: 1);
            // The picture drawn ahead of the hooks does not count as a frame of its own.
            Assert.Equal(1, host.Runtime.Clock.FrameCount);
        }

        Assert.True(shownBeforeHooks, "the first frame's hooks ran before anything was shown");
        Raylib_cs.Image image = Raylib.LoadImage(shot);
        try
        {
            // The scene's fill covers the window, whose own clear colour is near black.
            Raylib_cs.Color corner = Raylib.GetImageColor(image, 4, 4);
            // The fill colour in bytes: 0.2, 0.4 and 0.8 times 255 are 51, 102 and 204. A pixel
            // near the corner also shows that the fill reaches the edges.
            Assert.Equal((51, 102, 204), (corner.R, corner.G, corner.B));
        }
        finally
        {
            Raylib.UnloadImage(image);
            Directory.Delete(folder, recursive: true);
        }
    }
}
