using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Hosting;
using Engine.UI;
using Raylib_cs;
using TestSupport;
using Xunit;

namespace Engine.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class CanvasCameraTests
{
    private static readonly Engine.Core.Color Lower = new(0.8f, 0.2f, 0.2f), Upper = new(0.2f, 0.4f, 0.8f), Fill = new(0.2f, 0.8f, 0.4f);

    // A canvas filled with one colour over two cameras that clear, at depths 0 and 1, each with its own colour.
    [Theory]
    [InlineData("lower", 51, 102, 204)]   // covered by the upper camera's clear
    [InlineData("upper", 51, 204, 102)]   // drawn after the last camera
    [InlineData("none", 51, 204, 102)]    // over every camera
    [InlineData("disabled", 51, 204, 102)] // its camera draws nothing, so neither does it wait for one
    public void ACanvasDrawnWithACameraIsCoveredByACameraOfGreaterDepthThatClears(string bound, int r, int g, int b)
    {
        Display.Require("the drawing tests");
        Log.ToStandardError = false;
        using var scratch = new TempFolder("canvas-camera-");
        string folder = scratch.Path;
        string shot = Path.Combine(folder, "frame.png");
        using (var host = new WindowHost("Canvas camera", folder))
        {
            Camera lower = View("Lower", 0f, Lower), upper = View("Upper", 1f, Upper);
            Canvas canvas = Ui.Canvas("Canvas");
            Ui.Panel(canvas.Transform, "Fill").SceneObject.AddComponent<Engine.UI.Image>().Color = Fill;
            Camera hidden = View("Hidden", -1f, Lower);
            hidden.Enabled = false;
            canvas.RenderCamera = bound switch { "lower" => lower, "upper" => upper, "disabled" => hidden, _ => null };
            host.Run(maxFrames: 1, screenshotPath: shot);
        }

        Raylib_cs.Image image = Raylib.LoadImage(shot);
        try
        {
            Raylib_cs.Color centre = Raylib.GetImageColor(image, image.Width / 2, image.Height / 2);
            Assert.Equal((r, g, b), (centre.R, centre.G, centre.B));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Camera View(string name, float depth, Engine.Core.Color clear)
    {
        Camera camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearColor = clear;
        return camera;
    }
}
