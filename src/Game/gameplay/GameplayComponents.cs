/*
 * Fills the engine's registries so that scenes and templates can be loaded by the names of their
 * parts. Register runs straight through: layers, then the loader that builds a Mesh, then the
 * component types that take part in play, and finally RegisterInertComponents. Nothing is kept or
 * returned here, so the call has to come before the first content that uses these types.
 */
using Engine.Content;
using Engine.Rendering;
using Velmora;
using Velmora.Game;

/// <summary>Makes the gameplay's components, layers and procedural meshes known to the content loader.</summary>
public static class GameplayComponents
{
    /// <summary>Registers everything the gameplay's templates and scenes name.</summary>
    public static void Register()
    {
        GameLayers.Define();

        // Only the second argument reaches the parser; the first is dropped.
        Resources.RegisterLoader<Mesh>((_, shapes) => PrimitiveMeshes.Parse(shapes));

        ComponentTypes.Register<GamePlay>();
        // Level.Init throws when the level controller has no such configuration.
        ComponentTypes.Register<Manager>();
        ComponentTypes.Register<Level>();
        ComponentTypes.Register<Car>();
        ComponentTypes.Register<Goal>();
        ComponentTypes.Register<StartLine>();
        ComponentTypes.Register<CarSkin>();
        ComponentTypes.Register<CarSkinMaterial>();
        ComponentTypes.Register<GroundMeshGenerator>();
        // GroundMeshGenerator hides its placeholder before looking for this component on the slab;
        // if it is not found, the slab is destroyed and that ground piece stays invisible.
        ComponentTypes.Register<RoundedQuadMesh>();
        ComponentTypes.Register<Vehicle>();
        ComponentTypes.Register<Item>();
        ComponentTypes.Register<Pole>();
        ComponentTypes.Register<Block>();
        ComponentTypes.Register<Bulldozer>();
        ComponentTypes.Register<CoinGetEffectManager>();
        ComponentTypes.Register<TouchPad>();
        ComponentTypes.Register<CameraShake>();
        ComponentTypes.Register<AutoDestroy>();
        ComponentTypes.Register<CustomGravity>();
        ComponentTypes.Register<ItemMove>();
        ComponentTypes.Register<ItemRotate>();
        ComponentTypes.Register<ParticleModify>();
        ComponentTypes.Register<AlignToView>();
        RegisterInertComponents();
    }

    // Inert components: content made with them loads, and nothing reads them.
    private static void RegisterInertComponents()
    {
        ComponentTypes.Register<SimpleCarController>();
        ComponentTypes.Register<Tesmir.SoundManager>();
        ComponentTypes.Register<AnimationEventSender>();
        ComponentTypes.Register<Background>();
        ComponentTypes.Register<CarSkinMaterialTwo>();
        ComponentTypes.Register<CarSkinMaterialTwoWithIndex>();
        ComponentTypes.Register<CarSkinSimple>();
        ComponentTypes.Register<CarSkinSingleMaterial>();
        ComponentTypes.Register<CarSkinTexture>();
        // The scene configuration still has a field of this type, as it has for KeyCounter,
        // Background and FuelGauge.
        ComponentTypes.Register<CoinCounter>();
        ComponentTypes.Register<CoinGetAnimation>();
        ComponentTypes.Register<CoinShooter>();
        ComponentTypes.Register<ColorSetter>();
        ComponentTypes.Register<Core>();
        ComponentTypes.Register<KeyCounter>();
        ComponentTypes.Register<LightConfigurator>();
        ComponentTypes.Register<PathRenderer>();
        ComponentTypes.Register<Rotater>();
        ComponentTypes.Register<Velmora.Skin.Cell>();
        // Written in full because the short name Manager means the scene configuration here.
        ComponentTypes.Register<Velmora.Skin.Manager>();
        // The full name keeps it apart from System.Environment.
        ComponentTypes.Register<Velmora.Game.Environment>();
        ComponentTypes.Register<FuelGauge>();
        ComponentTypes.Register<MovingFloor>();
    }
}
