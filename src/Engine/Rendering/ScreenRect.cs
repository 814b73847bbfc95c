using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangle in window pixels, origin at the top left, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>The largest rectangle of <paramref name="aspect"/> (width / height) centred in <paramref name="screen"/>; the whole screen when the aspect is not positive.</summary>
    public static ScreenRect Fit(Vector2 screen, float aspect)
    {
        if (aspect <= 0f || screen.X <= 0f || screen.Y <= 0f) return new ScreenRect(0, 0, MathF.Max(screen.X, 1f), MathF.Max(screen.Y, 1f));
        float width = MathF.Min(screen.X, screen.Y * aspect);
        float height = width / aspect;
        // Whole pixels, so the drawn viewport and the picking maths use the same rectangle.
        width = MathF.Max(MathF.Round(width), 1f);
        height = MathF.Max(MathF.Round(height), 1f);
        return new ScreenRect(MathF.Floor((screen.X - width) / 2f), MathF.Floor((screen.Y - height) / 2f), width, height);
    }

    /// <summary>Width over height.</summary>
    public float Aspect => Width / Height;

    /// <summary>Whether <paramref name="pixel"/> lies inside.</summary>
    public bool Contains(Vector2 pixel) => pixel.X >= X && pixel.Y >= Y && pixel.X < X + Width && pixel.Y < Y + Height;
}
