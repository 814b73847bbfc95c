using Raylib_cs;
using Xunit;

namespace Game.Tests.Smoke;

/// <summary>Checks on a PNG that a windowed run saved.</summary>
internal static class Screenshot
{
    /// <summary>Asserts that <paramref name="path"/> is a picture of more than one colour; returns its size.</summary>
    public static (int Width, int Height) AssertNotFlat(string path)
    {
        Assert.True(File.Exists(path), "no screenshot was written");
        Image image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0);
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < image.Height; y += 16)
                for (int x = 0; x < image.Width; x += 16)
                {
                    Color c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            Assert.True(colours.Count > 1, "the screenshot is one flat colour");
            return (image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The colour of the pixel at (<paramref name="x"/>, <paramref name="y"/>) from the top left.</summary>
    public static Color PixelAt(string path, int x, int y)
    {
        Image image = Raylib.LoadImage(path);
        try
        {
            return Raylib.GetImageColor(image, x, y);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
