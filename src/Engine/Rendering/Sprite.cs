using System.Collections.Concurrent;
using Engine.Content;

namespace Engine.Rendering;

/// <summary>A picture for images and sprite renderers: a whole texture loaded by resource path, shared like its texture.</summary>
public sealed class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite?> Cache = new(StringComparer.Ordinal);

    private Sprite(Texture texture) => Texture = texture;

    /// <summary>The texture the sprite shows.</summary>
    public Texture Texture { get; }

    /// <summary>The resource path it was loaded from.</summary>
    public string ResourcePath => Texture.ResourcePath;

    /// <summary>Width in pixels.</summary>
    public int Width => Texture.Width;

    /// <summary>Height in pixels.</summary>
    public int Height => Texture.Height;

    /// <summary>A sprite showing the whole of <paramref name="texture"/>, not cached.</summary>
    public static Sprite Create(Texture texture) => new(texture);

    /// <summary>The sprite at <paramref name="resourcePath"/> in the current content library; see <see cref="Load(ContentLibrary, string)"/>.</summary>
    public static Sprite? Load(string resourcePath) => Load(ContentLibrary.Current, resourcePath);

    /// <summary>The sprite at <paramref name="resourcePath"/> in <paramref name="library"/>'s folder, cached, or null (with an error logged) when its PNG is missing.</summary>
    public static Sprite? Load(ContentLibrary library, string resourcePath)
    {
        string key = Path.Join(library.AssetsFolder, resourcePath);
        return Cache.TryGetValue(key, out Sprite? cached) ? cached
            : Cache.GetOrAdd(key, Texture.Load(library, resourcePath) is { } t ? new Sprite(t) : null);
    }

    /// <inheritdoc/>
    public override string ToString() => ResourcePath;
}
