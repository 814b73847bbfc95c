/*
 * Turns a canvas into straight-alpha bytes, creates the target folder if needed and hands the
 * pixels to Raylib.
 */
using Raylib_cs;

namespace AssetGen.Drawing;

/// <summary>Writes a canvas as a PNG through Raylib's image export, which needs no window.</summary>
internal static class PngFile
{
    public static unsafe void Write(Canvas canvas, string path)
    {
        byte[] bytes = canvas.ToBytes();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Pinned because the native export reads through a raw pointer, and the garbage collector
        // must not move the array meanwhile.
        fixed (byte* data = bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path)) throw new IOException($"Could not write {path}.");
        }
    }
}
