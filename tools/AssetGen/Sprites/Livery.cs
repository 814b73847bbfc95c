namespace AssetGen.Sprites;

/// <summary>
/// The paint of a skin: the car model it dresses, a pattern in an accent colour, and the body colour its pictures
/// show. In play the body takes the car's own colour (its bay's), so the accent is one that stands out on all four.
/// </summary>
internal sealed record Livery(string Model, Livery.Pattern Kind, uint Accent, Livery.Paint Colour)
{
    public enum Pattern { Plain, Stripes, Band, Bars, Checker, Dots, Roundel, Camo, TwoTone }

    /// <summary>The four car colours, in the game's order.</summary>
    public enum Paint { Red, Blue, Green, Yellow }

    /// <summary>The body colour of each <see cref="Paint"/>, the same on the models and in the pictures.</summary>
    public static readonly uint[] BodyColours = [0xE0463C, 0x3A7BD5, 0x3FB950, 0xF2C230];

    private const uint White = 0xF4F6F8, Ink = 0x1E2026, Cream = 0xFFF3D6;

    /// <summary>The livery of each skin id in the catalogue; a skin without one is an error of the generators.</summary>
    public static readonly IReadOnlyDictionary<int, Livery> BySkin = new Dictionary<int, Livery>
    {
        [1] = new("Car_Sedan", Pattern.Plain, White, Paint.Red),
        [2] = new("Car_Hatch", Pattern.Plain, White, Paint.Blue),
        [3] = new("Car_Sedan", Pattern.TwoTone, White, Paint.Yellow),
        [4] = new("Car_Taxi", Pattern.Checker, Ink, Paint.Yellow),
        [5] = new("Car_Sport", Pattern.Stripes, White, Paint.Green),
        [6] = new("Car_Van", Pattern.Band, White, Paint.Blue),
        [7] = new("Car_Pickup", Pattern.Bars, Ink, Paint.Green),
        [8] = new("Car_Hatch", Pattern.Dots, White, Paint.Red),
        [9] = new("Car_Bus", Pattern.Stripes, Ink, Paint.Yellow),
        [10] = new("Car_Sport", Pattern.Roundel, White, Paint.Blue),
        [11] = new("Car_Sedan", Pattern.Bars, White, Paint.Red),
        [12] = new("Car_Van", Pattern.Dots, White, Paint.Green),
        [13] = new("Car_Pickup", Pattern.Camo, 0x37421F, Paint.Green),
        [14] = new("Car_Taxi", Pattern.Stripes, Ink, Paint.Yellow),
        [15] = new("Car_Hatch", Pattern.Band, White, Paint.Blue),
        [16] = new("Car_Sport", Pattern.Checker, Ink, Paint.Red),
        [17] = new("Car_Bus", Pattern.Dots, Cream, Paint.Blue),
        [18] = new("Car_Pickup", Pattern.TwoTone, 0x5A3820, Paint.Yellow),
    };

    /// <summary>The name of the skin's own model under "cars/": the model's name, followed by the pattern unless plain.</summary>
    public string ModelName => Kind == Pattern.Plain ? Model : $"{Model}_{Kind}";

    /// <summary>The body colour of the skin's pictures and of its model before a car puts its own colour on.</summary>
    public uint Body => BodyColours[(int)Colour];
}
