/*
 * Follows scenes from load to unload on a headless host, one Step being one frame. The constructor
 * writes two scene files and a part, and the tests compare what Scenes reports right after a call
 * with what holds once a frame has ended. The events that Probe records show when objects are
 * created and when they get their first frame.
 */
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Content;

public sealed class SceneTests : IDisposable
{
    private readonly AssetFolder _assets = new();
    private readonly HeadlessHost _host;

    public SceneTests()
    {
        _host = new HeadlessHost(content: _assets.Content);
        // Comes after the host is built, because Register clears the record of the current
        // runtime.
        Probe.Register();
        _assets.Write("Parts/Wheel.json", """{ "name": "Wheel", "components": [ { "type": "Marker" } ] }""");
        // MainRoot's Partner names another root, so references in a scene file reach across its
        // roots. Wheel carries a Marker but no Probe, which is why the tests count two events for
        // three roots.
        _assets.Write("Scenes/Main.json", """
            { "roots": [
                { "name": "MainRoot", "components": [ { "type": "Probe", "fields": { "Partner": { "ref": "Camera" } } } ] },
                { "name": "Camera", "components": [ { "type": "Probe" } ] },
                { "template": "Parts/Wheel" } ] }
            """);
        _assets.Write("Scenes/Skin.json", """{ "roots": [ { "name": "Shop", "components": [ { "type": "Probe" } ] } ] }""");
    }

    public void Dispose()
    {
        _host.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void ASingleLoadReplacesTheScenesAtTheFrameEndAndKeepsSurvivors()
    {
        var survivor = new SceneObject("Launch");
        survivor.SurviveSceneLoads();
        var old = new SceneObject("Old");

        Scenes.Load("Main");
        Assert.Null(Scenes.Find("Main"));
        Assert.True(old.IsAlive); // nothing changes before the end of the frame
        _host.Step();

        Scene main = Assert.Single(Scenes.Loaded);
        Assert.Equal("Main", main.Name);
        Assert.Same(main, _host.Runtime.ActiveScene);
        Assert.Equal(["MainRoot", "Camera", "Wheel"], main.Roots.Select(r => r.Name));
        Assert.Same(main.Roots[1].GetComponent<Probe>(), main.Roots[0].GetComponent<Probe>()!.Partner);
        Assert.False(old.IsAlive);
        Assert.True(survivor.IsAlive);
        Assert.Same(survivor, _host.Runtime.FindRoot("Launch"));
        Assert.Equal(2, Probe.Events.Count(e => e.StartsWith("created")));
        // The scene was built at the end of that Step, so its first-frame hooks wait for the next
        // one.
        Assert.DoesNotContain(Probe.Events, e => e.StartsWith("first"));
        _host.Step();
        Assert.Equal(2, Probe.Events.Count(e => e.StartsWith("first")));
    }

    [Fact]
    public void ABootSceneBuiltBeforeTheFirstFrameIsThereAtOnceAndStartsInThatFrame()
    {
        var survivor = new SceneObject("Launch");
        survivor.SurviveSceneLoads();
        var old = new SceneObject("Old");

        // No Step is needed here: the old root is gone and the new ones exist when the call
        // returns. The single Step below then runs their first-frame hooks, where a scene from
        // Load takes a second.
        Scenes.LoadBeforeFirstFrame("Main");
        Scene main = Assert.Single(Scenes.Loaded);
        Assert.Same(main, _host.Runtime.ActiveScene);
        Assert.Equal(["MainRoot", "Camera", "Wheel"], main.Roots.Select(r => r.Name));
        Assert.False(old.IsAlive);
        Assert.True(survivor.IsAlive);
        Assert.Equal(2, Probe.Events.Count(e => e.StartsWith("created")));
        _host.Step();
        Assert.Equal(2, Probe.Events.Count(e => e.StartsWith("first")));

        // A frame has run by now, so the call throws and leaves Main as it was.
        var late = Assert.Throws<InvalidOperationException>(() => Scenes.LoadBeforeFirstFrame("Skin"));
        Assert.Contains("before the first frame", late.Message);
        Assert.Same(main, Assert.Single(Scenes.Loaded));
    }

    [Fact]
    public void AdditiveScenesLoadBesideTheActiveOneAndUnloadAtTheFrameEnd()
    {
        Scenes.Load("Main");
        _host.Step();
        Scenes.LoadAdditive("Skin");
        _host.Step();

        Assert.Equal(["Main", "Skin"], Scenes.Loaded.Select(s => s.Name));
        Assert.Equal("Main", _host.Runtime.ActiveScene.Name);
        SceneObject shop = Scenes.Find("Skin")!.Roots.Single();

        // Unload takes effect in two stages: the objects die and Find stops seeing the scene at
        // once, while the runtime's own list drops it when the frame ends.
        Assert.True(Scenes.Unload("Skin"));
        Assert.False(shop.IsAlive);
        Assert.Null(Scenes.Find("Skin"));
        Assert.Contains(_host.Runtime.Scenes, s => s.Name == "Skin"); // still listed until the frame ends
        _host.Step();
        Assert.Equal(["Main"], _host.Runtime.Scenes.Select(s => s.Name));
        Assert.False(Scenes.Unload("Skin"));
    }

    [Fact]
    public void AMissingOrMalformedSceneFailsAtTheCall()
    {
        _assets.Write("Scenes/Broken.json", """{ "roots": [ { "name": 5 } ] }""");
        // A missing file has no place inside it to name, so the path is the document root.
        Assert.Equal("$", Assert.Throws<ContentException>(() => Scenes.Load("Nowhere")).JsonPath);
        Assert.Equal("$.roots[0].name", Assert.Throws<ContentException>(() => Scenes.LoadAdditive("Broken")).JsonPath);
        _host.Step();
        // Neither failed call left a load waiting: after a full frame only the scene the runtime
        // began with is listed.
        Assert.Equal(["Untitled"], _host.Runtime.Scenes.Select(s => s.Name));
    }
}
