/*
 * Checks that the models named in the skin table can be worn by cars in a running level. The table
 * supplies one case per skin: a blue car is dressed, the host is stepped, and the resulting
 * material, renderer and mesh bounds are inspected. A second test reads only the model files and
 * compares their mesh names. The third changes the current skin id and expects the level's cars to
 * follow within one step.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Rendering;
using Game.Tests.Gameplay;
using Xunit;

namespace Game.Tests.Content;

public sealed class CarModelTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Every skin of the catalogue with the model it names.</summary>
    public static TheoryData<int, string> CatalogueModels()
    {
        using JsonDocument skins = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Table", "skin.0.json")));
        var rows = new TheoryData<int, string>();
        // The id and prefab name are copied out as plain values here, because the elements stop
        // being readable once the document is disposed on return.
        foreach (JsonElement s in skins.RootElement.EnumerateArray()) rows.Add(s.GetProperty("SkinId").GetInt32(), s.GetProperty("Prefab").GetString()!);
        return rows;
    }

    [Theory]
    [MemberData(nameof(CatalogueModels))]
    public void EveryCatalogueModelDressesACarInItsColourInsideItsCollider(int skinId, string prefab)
    {
        using var run = new MainSceneFixture(levelNum: 2);
        run.Host.Step();
        Car car = run.Level.Cars.First(c => c._bodyColor == GameColor.Blue);

        car.SetSkin(new CarSkinInfo { SkinId = skinId, Prefab = prefab });
        run.Host.Step();

        var skin = Assert.IsType<CarSkinMaterial>(car._defaultCarSkin);
        Assert.Equal(prefab, skin.Name);
        Assert.Equal(skinId, skin._id); // its own model id, so a swap to it is never taken for the model already worn
        Assert.Equal(4, skin._materials.Length);
        Assert.Equal(4, skin._materials.Select(m => m.Color).Distinct().Count());
        // The four materials are indexed by the numeric value of GameColor, so their order in the
        // array must match the enum.
        Assert.Same(skin._materials[(int)GameColor.Blue], skin._renderer!.SharedMaterial);
        Assert.Equal("Body", skin._renderer.Name);

        // Pivot on the ground, facing +Z, within the car's 1.0 x 1.9 footprint.
        var min = new Vector3(float.MaxValue);
        // The bounds start inverted, so the first vertex replaces both of them whatever its sign.
        var max = new Vector3(float.MinValue);
        List<MeshRenderer> renderers = skin.GetComponentsInChildren<MeshRenderer>();
        Assert.True(renderers.Count >= 4, "body, glass, wheels and lights");
        foreach (MeshRenderer renderer in renderers)
        {
            Assert.Null(renderer.Mesh!.Problem());
            foreach (Vector3 v in renderer.Mesh.Vertices)
            {
                // Going through world space and back into the car's own space cancels the car's
                // placement in the level and keeps each part's offset from the car.
                Vector3 local = car.Transform.InverseTransformPoint(renderer.Transform.TransformPoint(v));
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
        }
        // Slack loosens only the limits set by the footprint and the ground. For example, min.X
        // may lie from -0.501 to -0.4, so a model may neither stick out nor be much too narrow.
        const float slack = 0.001f;
        Assert.InRange(min.X, -0.5f - slack, -0.4f);
        Assert.InRange(max.X, 0.4f, 0.5f + slack);
        Assert.InRange(min.Z, -0.95f - slack, -0.7f);
        Assert.InRange(max.Z, 0.7f, 0.95f + slack);
        Assert.InRange(min.Y, -slack, 0.05f);
        Assert.InRange(max.Y, 0.5f, 1.0f);
    }

    [Fact]
    public void CatalogueModelsDifferInShapeOrLivery()
    {
        var outlines = new HashSet<string>();
        foreach (string prefab in CatalogueModels().Select(row => row.Data.Item2))
        {
            string body = File.ReadAllText(Path.Combine(Assets, "cars", prefab + ".json"));
            using JsonDocument doc = JsonDocument.Parse(body);
            // The key is the mesh name of each child's first component, joined in child order, so
            // two models clash only when the whole sequence is equal.
            string meshes = string.Join("|", doc.RootElement.GetProperty("children").EnumerateArray()
                .Select(c => c.GetProperty("components")[0].GetProperty("fields").GetProperty("Mesh").GetString()));
            Assert.True(outlines.Add(meshes), $"{prefab} repeats another model's meshes");
        }
    }

    [Fact]
    public void EverySkinChoiceReDressesTheLevelsCarsInTheirOwnColours()
    {
        using var run = new MainSceneFixture(levelNum: 2);
        run.Host.Step();
        SkinManager skins = Qorn.Game.SkinManager;
        // The first skin is moved to the end, so ids 1, 2, 3 are worn as 2, 3, 1 and the first one
        // is put on over another.
        foreach (CarSkinInfo info in skins.SkinList!.Skip(1).Append(skins.SkinList![0]))
        {
            // Only the shared id is written; no car is told directly, so the step that follows has
            // to carry the change to them.
            skins.CurrentSkinId.Value = info.SkinId;
            run.Host.Step();
            Assert.All(run.Level.Cars, car =>
            {
                var worn = Assert.IsType<CarSkinMaterial>(car._defaultCarSkin);
                Assert.Equal(info.Prefab, worn.Name);
                Assert.Equal(info.SkinId, worn._id);
                Assert.Same(worn._materials[(int)car._bodyColor], worn._renderer!.SharedMaterial);
            });
        }
    }
}
