namespace AssetGen.Sprites;

/// <summary>
/// The proportions of a car model seen from above, in car units (the car is centred on the origin, its nose
/// towards -y): the body, the glass area, the roof over it and the features that set the model apart.
/// </summary>
internal sealed record CarModel(
    float Length, float Width, float Corner,
    float GlassFront, float GlassBack, float GlassWidth,
    float RoofFront, float RoofBack, float RoofWidth,
    CarModel.Feature Features = CarModel.Feature.None)
{
    [Flags]
    public enum Feature { None = 0, RoofSign = 1, Spoiler = 2, OpenBed = 4, SideWindows = 8 }

    public static readonly IReadOnlyDictionary<string, CarModel> ByPrefab = new Dictionary<string, CarModel>
    {
        ["Car_Sedan"] = new(2.0f, 0.92f, 0.26f, -0.42f, 0.62f, 0.80f, -0.18f, 0.42f, 0.72f),
        ["Car_Hatch"] = new(1.72f, 0.90f, 0.30f, -0.30f, 0.76f, 0.80f, -0.06f, 0.70f, 0.74f),
        ["Car_Taxi"] = new(2.0f, 0.92f, 0.24f, -0.42f, 0.62f, 0.80f, -0.18f, 0.42f, 0.72f, Feature.RoofSign),
        ["Car_Sport"] = new(2.0f, 0.98f, 0.34f, -0.20f, 0.52f, 0.66f, 0.02f, 0.36f, 0.58f, Feature.Spoiler),
        ["Car_Van"] = new(2.1f, 0.96f, 0.20f, -0.80f, 1.0f, 0.86f, -0.58f, 1.0f, 0.80f, Feature.SideWindows),
        ["Car_Pickup"] = new(2.2f, 0.96f, 0.20f, -0.62f, 0.16f, 0.84f, -0.42f, 0.12f, 0.78f, Feature.OpenBed),
        ["Car_Bus"] = new(2.7f, 0.98f, 0.18f, -1.30f, 1.30f, 0.90f, -1.10f, 1.30f, 0.82f, Feature.SideWindows),
    };

    public float HalfLength => Length / 2;
    public float HalfWidth => Width / 2;

    /// <summary>The drawing's top for laying out a livery: car units with the nose towards +z, so z is minus the drawing's y.</summary>
    public CarTop Top
    {
        get
        {
            var body = TopRect.Centred(HalfWidth, -HalfLength, HalfLength);
            var roof = TopRect.Centred(RoofWidth / 2, -RoofBack, -RoofFront);
            var glass = TopRect.Centred(GlassWidth / 2, -GlassBack, -GlassFront);
            if (!Features.HasFlag(Feature.OpenBed)) return new CarTop(body, roof, glass);
            return new CarTop(body, roof, glass, TopRect.Centred(HalfWidth - 0.1, -(HalfLength - 0.1), -0.24));
        }
    }
}
