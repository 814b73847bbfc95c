using System.Numerics;
using System.Text.Json;
using Engine.Rendering;
using Game.Tests.Gameplay;
using Xunit;

namespace Game.Tests.Content;

public sealed class CarModelTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Every model name the skin catalogue uses, once.</summary>
    public static TheoryData<string> CatalogueModels()
    {
        using JsonDocument skins = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Table", "skin.0.json")));
        return new TheoryData<string>(skins.RootElement.EnumerateArray().Select(s => s.GetProperty("Prefab").GetString()!).Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(CatalogueModels))]
    public void EveryCatalogueModelDressesACarInItsColourInsideItsCollider(string prefab)
    {
        using var run = new MainSceneFixture(levelNum: 2);
        run.Host.Step();
        Car car = run.Level.Cars.First(c => c._bodyColor == GameColor.Blue);

        car.SetSkin(new CarSkinInfo { SkinId = 99, Prefab = prefab });
        run.Host.Step();

        var skin = Assert.IsType<CarSkinMaterial>(car._defaultCarSkin);
        Assert.Equal(prefab, skin.Name);
        Assert.NotEqual(Car.TemplateSkinId, skin._id);
        Assert.Equal(4, skin._materials.Length);
        Assert.Equal(4, skin._materials.Select(m => m.Color).Distinct().Count());
        Assert.Same(skin._materials[(int)GameColor.Blue], skin._renderer!.SharedMaterial);
        Assert.Equal("Body", skin._renderer.Name);

        // Pivot on the ground, facing +Z, within the car's 1.0 x 1.9 footprint.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        List<MeshRenderer> renderers = skin.GetComponentsInChildren<MeshRenderer>();
        Assert.True(renderers.Count >= 4, "body, glass, wheels and lights");
        foreach (MeshRenderer renderer in renderers)
        {
            Assert.Null(renderer.Mesh!.Problem());
            foreach (Vector3 v in renderer.Mesh.Vertices)
            {
                Vector3 local = car.Transform.InverseTransformPoint(renderer.Transform.TransformPoint(v));
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
        }
        const float slack = 0.001f;
        Assert.InRange(min.X, -0.5f - slack, -0.4f);
        Assert.InRange(max.X, 0.4f, 0.5f + slack);
        Assert.InRange(min.Z, -0.95f - slack, -0.7f);
        Assert.InRange(max.Z, 0.7f, 0.95f + slack);
        Assert.InRange(min.Y, -slack, 0.05f);
        Assert.InRange(max.Y, 0.5f, 1.0f);
    }

    [Fact]
    public void CatalogueModelsDifferInShapeAndSize()
    {
        var outlines = new HashSet<string>();
        foreach (string prefab in CatalogueModels().Select(row => (string)row.Data))
        {
            string body = File.ReadAllText(Path.Combine(Assets, "cars", prefab + ".json"));
            using JsonDocument doc = JsonDocument.Parse(body);
            string meshes = string.Join("|", doc.RootElement.GetProperty("children").EnumerateArray()
                .Select(c => c.GetProperty("components")[0].GetProperty("fields").GetProperty("Mesh").GetString()));
            Assert.True(outlines.Add(meshes), $"{prefab} repeats another model's meshes");
        }
    }
}
