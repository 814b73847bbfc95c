/*
 * Checks what a level sets up from its scene objects and how it reacts to later changes. Init
 * gathers the active parts and gives vehicles start markers, colours and route lines; a style
 * chosen through the global skin manager reaches the loaded level at once. One test assembles a
 * level by hand to control sibling order and active flags, while the others use the level that the
 * fixture loads. The skin tests step a frame first, because the current look goes on in the
 * level's first frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class LevelAssemblyTests
{
    /// <summary>
    /// The active flag is set before the component is added, so a part meant to be inactive is
    /// never attached to an active node.
    /// </summary>
    private static (SceneObject node, T part) Node<T>(string name, Transform parent, bool active = true) where T : Component, new()
    {
        var node = new SceneObject(name, parent);
        node.SetActive(active);
        return (node, node.AddComponent<T>());
    }

    /// <summary>
    /// Puts both a Vehicle and a Car on one node and links them, whereas the bulldozer below has
    /// only a Vehicle.
    /// </summary>
    private static Vehicle Car(string name, Transform parent, GameColor color, bool active = true)
    {
        (SceneObject node, Vehicle vehicle) = Node<Vehicle>(name, parent, active);
        vehicle.car = node.AddComponent<Car>();
        vehicle.car._bodyColor = color;
        return vehicle;
    }

    [Fact]
    public void InitRegistersActivePartsLaterSiblingsFirstAndWiresMarkersAndRoutes()
    {
        using var run = new MainSceneFixture();
        var root = new SceneObject("Fixture", run.Play.MainRoot);
        var level = root.AddComponent<Level>();
        level._routeLineRoot = new SceneObject("Routes", root.Transform).Transform;
        level._startLineRoot = new SceneObject("Markers", root.Transform).Transform;
        Vehicle carA = Car("CarA", root.Transform, GameColor.Red);
        // CarB is active itself under this inactive parent and is registered, while CarC is
        // inactive itself and is left out: the part's own flag decides, not its parent's.
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.SetActive(false);
        Vehicle carB = Car("CarB", hidden.Transform, GameColor.Red);
        Car("CarC", root.Transform, GameColor.Blue, active: false);
        (SceneObject dozerNode, Vehicle dozer) = Node<Vehicle>("Dozer", root.Transform);
        dozerNode.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        dozerNode.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        dozerNode.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        (SceneObject keyNode, Item key) = Node<Item>("Key", root.Transform);
        key._type = Item.Type.Key;
        (_, Item coin) = Node<Item>("Coin", root.Transform);

        level.Init();

        // The order is the reverse of the siblings: Dozer was added after the cars and comes
        // first, and CarA comes last.
        Assert.Equal([dozer, carB, carA], level.Vehicles);
        Assert.Equal([carB.car!, carA.car!], level.Cars);
        Assert.Equal([coin], level.Coins);
        Assert.False(keyNode.ActiveSelf);
        Assert.Equal(3, level.StartLines.Count);

        Velmora.Game.Manager config = run.Play.Manager!;
        StartLine dozerMarker = level.StartLines[0];
        Assert.Same(dozer, dozerMarker.Vehicle);
        Assert.Null(dozerMarker.Car);
        Assert.Equal(level._startLineRoot, dozerMarker.Transform.Parent);
        // The quarter turn about Y points the dozer's local Z along world X, so the marker lies 5
        // units ahead of x 3.
        Assert.True(Vector3.Distance(new Vector3(8f, 0f, 0f), dozerMarker.Transform.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(dozerNode.Transform.Rotation, dozerMarker.Transform.Rotation) > 0.9999f);
        Assert.Equal(config.BulldozerColor, dozer.Color);
        Assert.False(dozerMarker._startPointSprite!.SceneObject.ActiveSelf);
        Assert.Equal(config.BulldozerColor.WithAlpha(0.9f), dozerMarker._startPointSprite.Color);

        Assert.Same(level.StartLines[2], carA.car!.StartLine);
        LineRenderer routeA = carA.RouteLinePath!, routeB = carB.RouteLinePath!;
        Assert.Equal(level._routeLineRoot, routeA.Transform.Parent);
        Assert.Equal(carA.Transform.Position, routeA.Transform.Position);
        Assert.Equal(0, routeA.PositionCount);
        // Both cars are red, yet each route has a material of its own.
        Assert.NotSame(routeA.SharedMaterial, routeB.SharedMaterial);
        Assert.Equal(config.Colors[(int)GameColor.Red].WithAlpha(0.85f), routeA.SharedMaterial!.Color);
        Assert.Equal(config.Colors[(int)GameColor.Red], carA.Color);

        root.Destroy();
        run.Host.Step();
        Assert.Null(routeA.SharedMaterial); // the level's own route materials go with it
    }

    [Fact]
    public void GroundPiecesBecomeSlabsOfTheirFootprint()
    {
        using var run = new MainSceneFixture();
        GroundMeshGenerator ground = run.Level.GetComponentsInChildren<GroundMeshGenerator>().Single();
        RoundedQuadMesh slab = run.Level.GetComponentsInChildren<RoundedQuadMesh>().Single();
        Assert.False(ground.meshFilter!.Enabled);
        Assert.Equal(ground.Transform.Parent, slab.Transform.Parent);
        Assert.Equal(ground.Transform.Position, slab.Transform.Position);
        // The values are x, y, width and height, so the slab is centred and runs from -4.5 to 4.5
        // and from -7 to 7.
        Assert.Equal(new System.Drawing.RectangleF(-4.5f, -7f, 9f, 14f), slab.rect);
        run.Host.Step();
        Assert.Equal(194, slab.m_MeshFilter!.Mesh!.Vertices.Length);
    }

    public static TheoryData<string, int[]> PoleScripts => new()
    {
        // +g enters group g, -g leaves it, 0 restores; the expected open counts of groups 1 and 2 (-1: no entry)
        { "+1 -1", [0, -1] },
        { "+1 +1 -1", [1, -1] },
        { "-1", [-1, -1] },
        { "+1 +2 -1 -1", [-1, 1] },
        { "+1 0 -1", [-1, -1] },
    };

    [Theory]
    [MemberData(nameof(PoleScripts))]
    public void PoleGroupsCountOpenEntriesAndForgetThemOnRestore(string script, int[] expected)
    {
        using var run = new MainSceneFixture();
        Level level = run.Level;
        // For +1 +1 -1 the count of group 1 goes 1, 2, 1. A matching last exit leaves an entry of
        // 0, while an exit from a group without an entry adds none.
        foreach (string step in script.Split(' '))
        {
            int g = int.Parse(step);
            if (g > 0) level.OnPoleEnter(g);
            else if (g < 0) level.OnPoleExit(-g);
            else level.Restore();
        }
        // A missing entry reads as -1, which keeps it apart from a group counted back down to 0.
        for (int g = 1; g <= 2; g++)
            Assert.Equal(expected[g - 1], level._poleGroupEnterCountMap.TryGetValue(g, out int n) ? n : -1);
        Assert.Equal(0, level.GetEatCoins());
    }

    [Fact]
    public void TheParkingStyleChoiceReskinsTheLoadedLevelOnly()
    {
        using var run = new MainSceneFixture(levelNum: 2);
        run.Host.Step(); // the level's first frame applies the current style
        Goal[] bays = run.Level.Goals.ToArray();
        Assert.All(bays, b => Assert.Equal($"Parking/img_parking_0_{(int)b._color}", b._mark!.Sprite!.ResourcePath));

        // No step follows, so the change must reach the bays as the value is set.
        Qorn.Game.SkinManager.CurrentParking.Value = 3;
        Assert.All(bays, b => Assert.Equal($"Parking/img_parking_3_{(int)b._color}", b._mark!.Sprite!.ResourcePath));

        // The bays array still holds the old level's goals after this, which must stay at style 3
        // while the new level's goals take style 1.
        run.Play.Restart();
        run.Host.Step(2);
        Qorn.Game.SkinManager.CurrentParking.Value = 1;
        Assert.All(bays, b => Assert.Equal($"Parking/img_parking_3_{(int)b._color}", b._mark!.Sprite!.ResourcePath));
        Assert.All(run.Level.Goals, b => Assert.Equal($"Parking/img_parking_1_{(int)b._color}", b._mark!.Sprite!.ResourcePath));
    }

    [Fact]
    public void ASkinMissingFromTheCatalogueKeepsTheCarsLook()
    {
        using var run = new MainSceneFixture();
        run.Host.Step();
        Car car = run.Level.Cars.Single();
        Velmora.CarSkin before = car._defaultCarSkin!;
        // No skin is found for id 999, so the swap is dropped and the same skin object stays on
        // the car.
        Qorn.Game.SkinManager.CurrentSkinId.Value = 999;
        Assert.Same(before, car._defaultCarSkin);
        Assert.True(before.SceneObject.IsAlive);
    }
}
