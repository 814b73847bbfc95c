/*
 * Checks when renderers share a material and when they get their own. Writing a renderer's colour
 * or reading its Material gives it a private copy if it is on a shared one, while SharedMaterial
 * exposes the object in use without copying. The tests tell the cases apart by object identity as
 * well as by colour.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void WritingOneRenderersMaterialLeavesTheSharedOneAlone()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Color.Blue);
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<LineRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading the colour copies nothing.
        Assert.Equal(Color.Blue, a.Color);
        Assert.Same(shared, a.SharedMaterial);

        // The first write moves this renderer to a copy, so neither the shared material nor the
        // other renderer changes.
        a.Color = Color.Red;
        Assert.Equal(Color.Blue, shared.Color);
        Assert.Equal(Color.Blue, b.Color);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(a.Material, a.SharedMaterial); // the copy is made once and kept
        Assert.Equal(Color.Red, a.Material.Color);

        // Writing the shared material reaches every renderer still on it.
        b.SharedMaterial!.Color = Color.Green;
        Assert.Equal(Color.Green, shared.Color);
        Assert.Equal(Color.Red, a.Color);
    }

    [Fact]
    public void AnAssignedMaterialIsTheRenderersOwnAndARendererWithoutOneIsWhite()
    {
        using var host = new HeadlessHost();
        var renderer = new SceneObject("r").AddComponent<SpriteRenderer>();
        // White is only a fallback value here: reading it creates no material, as the next check
        // shows.
        Assert.Equal(Color.White, renderer.Color);
        Assert.Null(renderer.SharedMaterial);

        var own = new Material(Color.Yellow) { DoubleSided = true };
        // Assigning through Material hands the object over as the renderer's own, so reading it
        // back makes no copy.
        renderer.Material = own;
        Assert.Same(own, renderer.Material);

        // The same object assigned this way counts as shared, so the next read of Material must
        // copy it, with DoubleSided as well as the colour.
        renderer.SharedMaterial = own;
        Material copy = renderer.Material;
        Assert.NotSame(own, copy);
        Assert.True(copy.DoubleSided);
        Assert.Equal(Color.Yellow, copy.Color);
    }
}
