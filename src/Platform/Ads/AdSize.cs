namespace Platform.Ads;

/// <summary>A banner size in density-independent units; an adaptive size spans the full width and takes its height from the ad unit's settings.</summary>
/// <param name="Width">Width in density-independent units, or <see cref="FullWidth"/>.</param>
/// <param name="Height">Height in density-independent units; ignored for an adaptive size.</param>
/// <param name="IsAdaptive">Whether the height comes from the ad unit.</param>
public readonly record struct AdSize(int Width, int Height, bool IsAdaptive = false)
{
    /// <summary>The width marker meaning the whole screen width.</summary>
    public const int FullWidth = -1;

    /// <summary>The standard banner, 320 x 50.</summary>
    public static readonly AdSize Banner = new(320, 50);

    /// <summary>The medium rectangle, 300 x 250.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>An anchored adaptive banner for the current orientation, <paramref name="width"/> units wide or <see cref="FullWidth"/>.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, 0, true);
}
