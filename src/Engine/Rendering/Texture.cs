using System.Collections.Concurrent;
using Engine.Content;
using Engine.Core;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>A PNG image loaded by resource path; its pixels go to the GPU on first draw, so headless runs never need one.</summary>
public sealed class Texture
{
    private static readonly ConcurrentDictionary<string, Texture?> Cache = new(StringComparer.Ordinal);
    private Image _image;
    private Texture2D _gpu;
    private bool _uploaded;

    private Texture(string resourcePath, Image image)
    {
        ResourcePath = resourcePath;
        _image = image;
        Width = image.Width;
        Height = image.Height;
    }

    /// <summary>The resource path it was loaded from.</summary>
    public string ResourcePath { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The texture at <paramref name="resourcePath"/> (".png" added), cached; null with an error logged when missing or unreadable.</summary>
    public static Texture? Load(string resourcePath) => Cache.GetOrAdd(resourcePath, static path =>
    {
        string file;
        try { file = AssetPaths.Resolve(path, ".png"); }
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
        return new Texture(path, image);
    });

    /// <summary>A texture of <paramref name="width"/> x <paramref name="height"/> pixels painted by <paramref name="pixel"/> (x, y from the top left), not cached; works without a window.</summary>
    public static Texture Generate(string name, int width, int height, Func<int, int, Core.Color> pixel)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, not {width} x {height}.");
        Image image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Raylib.ImageDrawPixel(ref image, x, y, pixel(x, y).ToRaylib());
        return new Texture(name, image);
    }

    /// <summary>The GPU texture, uploaded on first use; only call while a window is open.</summary>
    internal Texture2D Gpu
    {
        get
        {
            if (!_uploaded)
            {
                _gpu = Raylib.LoadTextureFromImage(_image);
                Raylib.SetTextureFilter(_gpu, TextureFilter.Bilinear);
                Raylib.UnloadImage(_image);
                _image = default;
                _uploaded = true;
            }
            return _gpu;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => ResourcePath;
}
