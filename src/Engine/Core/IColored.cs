namespace Engine.Core;

/// <summary>Anything drawn with one tint colour (sprites, images, texts, renderers); tweens and clips animate it through this.</summary>
public interface IColored
{
    /// <summary>The tint colour, alpha included.</summary>
    Color Color { get; set; }
}
