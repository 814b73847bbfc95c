using AssetGen.Drawing;

namespace AssetGen.Sprites;

/// <summary>The paint of a skin: body colour, accent colour and a pattern drawn with the accent.</summary>
internal sealed record Livery(Rgba Body, Rgba Accent, Livery.Pattern Kind)
{
    public enum Pattern { Plain, Stripes, TwoTone, Checker, Dots, Bolt, Band, Camo, Flames }

    /// <summary>The livery of each skin id in the catalogue; a skin without one is an error of the generator.</summary>
    public static readonly IReadOnlyDictionary<int, Livery> BySkin = new Dictionary<int, Livery>
    {
        [1] = new(Rgba.Hex(0xE8463C), Rgba.Hex(0xFFFFFF), Pattern.Plain),
        [2] = new(Rgba.Hex(0x45A6F0), Rgba.Hex(0xFFFFFF), Pattern.Plain),
        [3] = new(Rgba.Hex(0xF4F4F6), Rgba.Hex(0x2F6BE0), Pattern.Stripes),
        [4] = new(Rgba.Hex(0xFFC629), Rgba.Hex(0x22252E), Pattern.Checker),
        [5] = new(Rgba.Hex(0xFF7A1F), Rgba.Hex(0x1E1F26), Pattern.Stripes),
        [6] = new(Rgba.Hex(0x5FD3A6), Rgba.Hex(0xFFFFFF), Pattern.TwoTone),
        [7] = new(Rgba.Hex(0x2E8A4A), Rgba.Hex(0xFFB02E), Pattern.Flames),
        [8] = new(Rgba.Hex(0xFF8FC0), Rgba.Hex(0xFFFFFF), Pattern.Dots),
        [9] = new(Rgba.Hex(0xFFB81C), Rgba.Hex(0x2A2A2A), Pattern.Band),
        [10] = new(Rgba.Hex(0x8047E0), Rgba.Hex(0xFFE14A), Pattern.Bolt),
        [11] = new(Rgba.Hex(0x2A2D38), Rgba.Hex(0xE8B94A), Pattern.Stripes),
        [12] = new(Rgba.Hex(0xFFE6A8), Rgba.Hex(0xFF6F91), Pattern.Dots),
        [13] = new(Rgba.Hex(0x7E8B52), Rgba.Hex(0x4A5530), Pattern.Camo),
        [14] = new(Rgba.Hex(0x3CC46E), Rgba.Hex(0xFFFFFF), Pattern.Checker),
        [15] = new(Rgba.Hex(0x1FA7A8), Rgba.Hex(0xFFFFFF), Pattern.Band),
        [16] = new(Rgba.Hex(0xC9CED8), Rgba.Hex(0xE0302E), Pattern.Flames),
        [17] = new(Rgba.Hex(0xD8322E), Rgba.Hex(0xFFF3D6), Pattern.TwoTone),
        [18] = new(Rgba.Hex(0xD9B27A), Rgba.Hex(0x7A4A26), Pattern.TwoTone),
    };
}
