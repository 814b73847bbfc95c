using System.Collections.Concurrent;
using Engine.Content;
using Engine.Core;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// A picture loaded by resource path (PNG) or painted in code. It is content: decoded once and shared by every runtime
/// of the process; each window puts its own copy on the GPU when it first draws it (<see cref="WindowGraphics"/>), so
/// headless runs never need one.
/// </summary>
public sealed class Texture
{
    // By the path under its assets folder: decoded pixels are the same for every runtime reading the same file.
    private static readonly ConcurrentDictionary<string, Texture?> Cache = new(StringComparer.Ordinal);

    private readonly object _gate = new();
    // The file's bytes, decoded again for any window after the first, which takes the decoded pixels; painted textures
    // have no file and keep their pixels.
    private readonly byte[]? _png;
    private Image _pixels;
    private bool _hasPixels;

    private Texture(string resourcePath, Image pixels, byte[]? png)
    {
        ResourcePath = resourcePath;
        _pixels = pixels;
        _hasPixels = true;
        _png = png;
        Width = pixels.Width;
        Height = pixels.Height;
    }

    /// <summary>The resource path it was loaded from.</summary>
    public string ResourcePath { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The texture at <paramref name="resourcePath"/> (".png" added) in the current content library; see <see cref="Load(ContentLibrary, string)"/>.</summary>
    public static Texture? Load(string resourcePath) => Load(ContentLibrary.Current, resourcePath);

    /// <summary>The texture at <paramref name="resourcePath"/> (".png" added) in <paramref name="library"/>'s folder, cached; null with an error logged (once) when missing or unreadable.</summary>
    public static Texture? Load(ContentLibrary library, string resourcePath)
    {
        string key = Path.Join(library.AssetsFolder, resourcePath);
        return Cache.TryGetValue(key, out Texture? cached) ? cached : Cache.GetOrAdd(key, Read(library, resourcePath));
    }

    private static Texture? Read(ContentLibrary library, string path)
    {
        string file;
        try { file = library.Resolve(path, ".png"); }
        catch (ArgumentException e)
        {
            Log.Error(e.Message);
            return null;
        }
        byte[]? bytes;
        try { bytes = RegularFile.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Texture '{path}' could not be read: {e.Message}");
            return null;
        }
        if (bytes == null)
        {
            Log.Error($"Texture '{path}' not found ({file}).");
            return null;
        }
        Image image = Raylib.LoadImageFromMemory(".png", bytes);
        if (image.Width <= 0 || image.Height <= 0)
        {
            Log.Error($"Texture '{path}' could not be read ({file}).");
            return null;
        }
        return new Texture(path, image, bytes);
    }

    /// <summary>A texture of <paramref name="width"/> x <paramref name="height"/> pixels painted by <paramref name="pixel"/> (x, y from the top left), not cached; works without a window.</summary>
    public static Texture Generate(string name, int width, int height, Func<int, int, Core.Color> pixel)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width} x {height}.");
        Image image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Raylib.ImageDrawPixel(ref image, x, y, pixel(x, y).ToRaylib());
        return new Texture(name, image, png: null);
    }

    /// <summary>A GPU copy of the pixels for the window that is open; the caller owns it.</summary>
    internal Texture2D Upload()
    {
        lock (_gate)
        {
            if (!_hasPixels)
            {
                Image again = Raylib.LoadImageFromMemory(".png", _png!);
                try { return ToGpu(again); }
                finally { Raylib.UnloadImage(again); }
            }
            Texture2D gpu = ToGpu(_pixels);
            // The first window takes the decoded pixels; a later one decodes the file's bytes again.
            if (_png != null)
            {
                Raylib.UnloadImage(_pixels);
                _pixels = default;
                _hasPixels = false;
            }
            return gpu;
        }

        static Texture2D ToGpu(Image image)
        {
            Texture2D gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            return gpu;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => ResourcePath;
}
