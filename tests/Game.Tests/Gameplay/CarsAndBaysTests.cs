/*
 * Checks how cars, parking bays and start markers look after a skin change, a style change, and a
 * car entering or leaving its bay. Each test starts a whole main scene through the fixture and
 * calls the car, bay or marker directly, without driving anything. Entering a goal ties the parts
 * together: it switches the bay's fill on and its Kuang object off, hides the car's start marker
 * and spawns an arrival effect. Leaving turns the bay back and allows the next effect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class CarsAndBaysTests
{
    private static CarSkinInfo Basic(int id = 7) => new() { SkinId = id, Prefab = "Car_Basic" };

    [Fact]
    public void SkinSwapReplacesTheTemplateSkinInPlaceAndKeepsAWornSkin()
    {
        using var run = new MainSceneFixture(levelNum: 2, testLots: true);
        run.Host.Step();
        Car car = run.Level.Cars.First(c => c._bodyColor == GameColor.Blue);
        Velmora.CarSkin template = car._defaultCarSkin!;
        Transform parent = template.Transform.Parent!;
        Assert.Equal("Car_Sedan", template.Name); // the level's first frame put on the current skin's model

        car.SetSkin(Basic());
        var worn = (CarSkinMaterial)car._defaultCarSkin!;
        Assert.False(template.SceneObject.IsAlive);
        Assert.Equal("Car_Basic", worn.Name);
        Assert.Same(parent, worn.Transform.Parent);
        // The skin's material array is indexed by the GameColor value.
        Assert.Same(worn._materials[(int)GameColor.Blue], worn._renderer!.SharedMaterial);

        run.Host.Step();
        int children = parent.ChildCount;
        car.SetSkin(Basic(id: 8)); // the same model: already worn
        run.Host.Step();
        Assert.Same(worn, car._defaultCarSkin);
        // A second model left under the parent would raise this count.
        Assert.Equal(children, parent.ChildCount);
    }

    /// <summary>
    /// The sprite name holds the style, then the colour number, so style 4 with Yellow gives
    /// img_parking_4_3; style 9 yields no sprite.
    /// </summary>
    [Theory]
    [InlineData(2, GameColor.Blue, "Parking/img_parking_2_1")]
    [InlineData(0, GameColor.Red, "Parking/img_parking_0_0")]
    [InlineData(4, GameColor.Yellow, "Parking/img_parking_4_3")]
    [InlineData(9, GameColor.Green, null)]
    public void BayMarkingFollowsStyleAndColour(int style, GameColor color, string? path)
    {
        using var run = new MainSceneFixture();
        Goal bay = run.Level.Goals.Single();
        bay._color = color;
        bay.SetSkin(style);
        Assert.Equal(path, bay._mark!.Sprite?.ResourcePath);
    }

    [Fact]
    public void StartPointScalesBigOrSmallAndHidesOnce()
    {
        using var run = new MainSceneFixture();
        StartLine marker = run.Level.StartLines.Single();
        Transform point = marker._startPointSprite!.Transform;
        // Z starts at a value of its own to prove that only X and Y are scaled.
        point.LocalScale = new Vector3(1f, 1f, 0.5f);
        float[] scales = [];
        // Big comes twice to show that the scale is set, not multiplied: 4 then 4, not 16.
        foreach (bool big in new[] { true, true, false })
        {
            marker.ShowStartPoint(big, false);
            scales = [.. scales, point.LocalScale.X];
            Assert.Equal(point.LocalScale.X, point.LocalScale.Y);
            Assert.Equal(0.5f, point.LocalScale.Z);
            Assert.True(point.SceneObject.ActiveSelf);
        }
        Assert.Equal([4f, 4f, 2f], scales);
        marker.HideStartPoint(false);
        marker.HideStartPoint(false);
        Assert.False(point.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ArrivalPlaysOncePerParkingAndAgainAfterLeaving()
    {
        using var run = new MainSceneFixture();
        Car car = run.Level.Cars.Single();
        Goal bay = run.Level.Goals.Single();
        car.goal = bay;
        car.StartLine!.ShowStartPoint(true, false);
        // Effects are scene roots, found by name; the IsAlive test leaves out destroyed ones.
        int Effects() => run.Host.Runtime.ActiveScene.Roots.Count(r => r.IsAlive && r.Name == "Arrive_Red");

        car.OnEnterGoal();
        // A repeated enter without an exit must not spawn a second effect.
        car.OnEnterGoal();
        Assert.True(car.IsInGoal);
        Assert.True(bay._fill!.SceneObject.ActiveSelf);
        Assert.False(bay.Kuang!.ActiveSelf);
        Assert.False(car.StartLine._startPointSprite!.SceneObject.ActiveSelf);
        Assert.Equal(1, Effects());
        Assert.Equal(bay.Transform.Position, run.Host.Runtime.ActiveScene.Roots.First(r => r.Name == "Arrive_Red").Transform.Position);

        car.OnExitGoal();
        Assert.False(car.IsInGoal);
        Assert.False(bay._fill.SceneObject.ActiveSelf);
        Assert.True(bay.Kuang.ActiveSelf);
        car.OnEnterGoal();
        Assert.Equal(2, Effects());

        run.Host.StepSeconds(2f);
        Assert.Equal(0, Effects()); // the effects remove themselves
    }
}
