namespace AssetGen.Drawing;

/// <summary>A straight-alpha colour with float channels in [0, 1].</summary>
internal readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Lerp(Rgba to, float t) =>
        new(R + (to.R - R) * t, G + (to.G - G) * t, B + (to.B - B) * t, A + (to.A - A) * t);

    /// <summary>Towards black by <paramref name="amount"/>, alpha kept.</summary>
    public Rgba Darker(float amount) => Lerp(Black with { A = A }, amount);

    /// <summary>Towards white by <paramref name="amount"/>, alpha kept.</summary>
    public Rgba Lighter(float amount) => Lerp(White with { A = A }, amount);
}
