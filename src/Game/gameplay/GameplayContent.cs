using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Velmora;
using Velmora.Game;

/// <summary>Makes the gameplay's components, layers and procedural meshes known to the content loader; called once at start-up.</summary>
public static class GameplayContent
{
    /// <summary>Layer of cars and bulldozers.</summary>
    public const int VehicleLayer = 8;

    /// <summary>Layer of walls.</summary>
    public const int WallLayer = 9;

    /// <summary>Layer of pushable blocks and poles.</summary>
    public const int BlockLayer = 10;

    /// <summary>Layer of coins and keys.</summary>
    public const int ItemLayer = 11;

    /// <summary>Layer of start markers and parking bays: where a route may begin and end.</summary>
    public const int TouchLayer = 12;

    /// <summary>Layer of the ground on which a route may be drawn.</summary>
    public const int GroundLayer = 13;

    /// <summary>Registers everything the gameplay's templates and scenes name.</summary>
    public static void Register()
    {
        Layers.Define(VehicleLayer, "Vehicle");
        Layers.Define(WallLayer, "Wall");
        Layers.Define(BlockLayer, "Block");
        Layers.Define(ItemLayer, "Item");
        Layers.Define(TouchLayer, "Touch");
        Layers.Define(GroundLayer, "Ground");

        Resources.RegisterLoader<Mesh>(PrimitiveMeshes.Parse);

        ComponentTypes.Register<GamePlay>();
        ComponentTypes.Register<Manager>();
        ComponentTypes.Register<Level>();
        ComponentTypes.Register<Car>();
        ComponentTypes.Register<Goal>();
        ComponentTypes.Register<StartLine>();
        ComponentTypes.Register<CarSkin>();
        ComponentTypes.Register<CarSkinMaterial>();
        ComponentTypes.Register<GroundMeshGenerator>();
        ComponentTypes.Register<RoundedQuadMesh>();
        ComponentTypes.Register<Vehicle>();
        ComponentTypes.Register<Item>();
        ComponentTypes.Register<Pole>();
        ComponentTypes.Register<Block>();
        ComponentTypes.Register<Bulldozer>();
        ComponentTypes.Register<CoinGetEffectManager>();
        ComponentTypes.Register<AutoDesactive>();
        ComponentTypes.Register<TouchPad>();
        ComponentTypes.Register<CameraShake>();
    }
}
