using Engine.Content;

/// <summary>
/// The gameplay's layers, the one place the code takes their numbers from; scene data names them by these constants'
/// names, and its layer masks are made of these numbers.
/// </summary>
public static class GameLayers
{
    /// <summary>Cars and bulldozers.</summary>
    public const int Vehicle = 8;

    /// <summary>Walls.</summary>
    public const int Wall = 9;

    /// <summary>Pushable blocks and poles.</summary>
    public const int Block = 10;

    /// <summary>Coins and keys.</summary>
    public const int Item = 11;

    /// <summary>Start markers and parking bays: where a route may begin and end.</summary>
    public const int Touch = 12;

    /// <summary>The ground on which a route may be drawn.</summary>
    public const int Ground = 13;

    /// <summary>Names each layer in the engine's table after its constant, so templates can give it by name.</summary>
    public static void Define()
    {
        Layers.Define(Vehicle, nameof(Vehicle));
        Layers.Define(Wall, nameof(Wall));
        Layers.Define(Block, nameof(Block));
        Layers.Define(Item, nameof(Item));
        Layers.Define(Touch, nameof(Touch));
        Layers.Define(Ground, nameof(Ground));
    }
}
