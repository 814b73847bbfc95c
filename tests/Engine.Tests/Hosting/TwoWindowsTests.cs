/*
 * Opens two windows one after the other in the same process and checks that the second draws
 * exactly what the first did. Both share one content library, so cached sprites and font textures
 * have to work again after the first window has closed. Each pass builds the same scene, runs one
 * frame and saves a screenshot. The first picture is checked for both sprites and the text, and
 * the second is then compared with it pixel by pixel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Content;
using Engine.UI;
using Raylib_cs;
using Xunit;
using Color = Engine.Core.Color;

namespace Engine.Tests.Hosting;

[Collection(DisplayCollection.Name)]
public sealed class TwoWindowsTests
{
    /// <summary>
    /// Serves as the window's size and as the screenshot's, so the pixel indexes below depend on
    /// the two being equal.
    /// </summary>
    private static readonly (int Width, int Height) Size = (270, 480);

    [Fact]
    public void ASecondWindowAfterTheFirstClosedDrawsTheSameSpritesAndTextAgain()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("No display: run under xvfb-run to include the two windows test.");
        Log.ToStandardError = false;
        using var assets = new AssetFolder();
        WritePicture(assets, "Pictures/magenta", new Raylib_cs.Color(255, 0, 255, 255));
        WritePicture(assets, "Pictures/green", new Raylib_cs.Color(0, 255, 0, 255));

        // One library for both, so the second window is handed the very sprites the first one drew.
        var pictures = new List<Raylib_cs.Color[]>();
        Vector2 worldSprite = default;
        for (int window = 1; window <= 2; window++)
        {
            string shot = Path.Combine(assets.Path, $"window{window}.png");
            // The block closes this window before the next pass opens another. Each window also
            // gets its own data folder.
            using (var host = new WindowHost("Two windows", Path.Combine(assets.Path, $"data{window}"), Size, content: assets.Content))
            {
                worldSprite = BuildScene();
                host.Run(maxFrames: 1, screenshotPath: shot);
            }
            pictures.Add(Pixels(shot));
        }

        Raylib_cs.Color[] first = pictures[0];
        // Row 420 and column 67 of the 270 by 480 picture, about the middle of the magenta sprite,
        // which fills the left half of the bottom quarter.
        Assert.Equal((255, 0, 255), Rgb(first[Size.Height * 7 / 8 * Size.Width + Size.Width / 4])); // the interface's sprite
        Assert.Equal((0, 255, 0), Rgb(first[(int)worldSprite.Y * Size.Width + (int)worldSprite.X])); // the world's
        // The first quarter of the array is the top quarter of the picture, where the text is. Of
        // its 32400 pixels more than 1296 must be light.
        int lit = first.Take(Size.Width * Size.Height / 4).Count(c => c.R > 200);
        Assert.True(lit > Size.Width * Size.Height / 100, $"the first window drew no text ({lit} light pixels)");
        // Glyphs drawn from a texture the first window took with it would come out as blocks or nothing.
        int differing = Enumerable.Range(0, first.Length).Count(i => Rgb(first[i]) != Rgb(pictures[1][i]));
        // Not a single pixel may differ, which works because both passes draw the same still
        // scene.
        Assert.True(differing == 0, $"the second window's picture differs from the first's in {differing} pixels");
    }

    // A camera looking at a green sprite, and a canvas with a magenta sprite low on the left and white text on top.
    private static Vector2 BuildScene()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Black keeps the background out of the count of light pixels.
        camera.ClearColor = Color.Black;
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Load("Pictures/green");
        sprite.Size = new Vector2(1f, 1f);
        sprite.Transform.Position = new Vector3(0f, 0f, 5f);

        Canvas canvas = Ui.Canvas("Canvas");
        Engine.UI.Image picture = Ui.Image(canvas.Transform, "Picture", Color.White, Sprite.Load("Pictures/magenta"));
        // Anchors count upwards from the bottom left, so this is the left half of the lowest
        // quarter; the text's anchors take the top quarter.
        picture.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0.5f, 0.25f));
        picture.RectTransform.SizeDelta = Vector2.Zero;
        Text text = Ui.Text(canvas.Transform, "Text", "HHH", 300f, Color.White);
        text.RectTransform.SetAnchors(new Vector2(0f, 0.75f), Vector2.One);
        text.RectTransform.SizeDelta = Vector2.Zero;
        // Gives the caller the screen position at which to look for the world sprite.
        Vector3 pixel = camera.WorldToScreenPoint(sprite.Transform.Position);
        return new Vector2(pixel.X, pixel.Y);
    }

    private static void WritePicture(AssetFolder assets, string resourcePath, Raylib_cs.Color color)
    {
        string file = Path.Combine(assets.Path, resourcePath + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // One flat colour, so a sample taken anywhere inside the drawn sprite gives the same
        // answer.
        Raylib_cs.Image image = Raylib.GenImageColor(8, 8, color);
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Returns the picture row by row from the top, so pixel (x, y) is at y * width + x.
    /// </summary>
    private static Raylib_cs.Color[] Pixels(string png)
    {
        Raylib_cs.Image image = Raylib.LoadImage(png);
        try
        {
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            // The image is held in native memory that the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Leaves alpha out, so pictures are compared by visible colour alone.
    /// </summary>
    private static (int, int, int) Rgb(Raylib_cs.Color c) => (c.R, c.G, c.B);
}
