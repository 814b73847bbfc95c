namespace Engine.Rendering;

/// <summary>The engine's colours in the form raylib draws with.</summary>
public static class RaylibColor
{
    /// <summary><paramref name="c"/> as raylib's bytes, each channel rounded and clamped to 0-255.</summary>
    public static Raylib_cs.Color ToRaylib(this Core.Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0, 255));
}
