using System.Collections.Concurrent;

namespace Engine.Rendering;

/// <summary>A picture for images and sprite renderers: a whole texture loaded by resource path.</summary>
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

    /// <summary>The sprite at <paramref name="resourcePath"/>, cached, or null (with an error logged) when its PNG is missing.</summary>
    public static Sprite? Load(string resourcePath) =>
        Cache.GetOrAdd(resourcePath, static path => Texture.Load(path) is { } t ? new Sprite(t) : null);

    /// <inheritdoc/>
    public override string ToString() => ResourcePath;
}
