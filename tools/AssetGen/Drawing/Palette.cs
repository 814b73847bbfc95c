namespace AssetGen.Drawing;

/// <summary>The colours the art shares: the four car and bay colours (in their game order) and the interface colours.</summary>
internal static class Palette
{
    /// <summary>Red, Blue, Green, Yellow: the order of the colour numbers in the bay sprite names.</summary>
    public static readonly Rgba[] Game =
    [
        Rgba.Hex(0xEF4A3F),
        Rgba.Hex(0x2F80F2),
        Rgba.Hex(0x2FBF5B),
        Rgba.Hex(0xF7C230),
    ];

    public static readonly Rgba Ink = Rgba.Hex(0x2B2F45);
    public static readonly Rgba Cream = Rgba.Hex(0xFFF8EC);
    public static readonly Rgba Gold = Rgba.Hex(0xFFC52E);
    public static readonly Rgba GoldDark = Rgba.Hex(0xD88A10);
    public static readonly Rgba Glass = Rgba.Hex(0x2C3E5C);
    public static readonly Rgba Tyre = Rgba.Hex(0x1E2028);
    public static readonly Rgba Wing = Rgba.Hex(0x1C1E22);
    public static readonly Rgba Shadow = Rgba.Hex(0x000000, 0.28f);

    /// <summary>Button colours by name, each the face colour of a button sprite.</summary>
    public static readonly (string Name, Rgba Face)[] Buttons =
    [
        ("green", Rgba.Hex(0x3CC65A)),
        ("blue", Rgba.Hex(0x3A8DF5)),
        ("orange", Rgba.Hex(0xFF9A2E)),
        ("red", Rgba.Hex(0xF0524A)),
        ("purple", Rgba.Hex(0x9C5CF0)),
        ("grey", Rgba.Hex(0x9AA3B5)),
    ];
}
