/*
 * Checks how objects leave the game and when their hooks run, stepping a headless host between the
 * act and the result. Destroying marks a whole subtree dead at once, while detaching it from the
 * hierarchy waits for the end of the frame. Recorder journals are cleared before the part under
 * test where earlier hooks would clutter them.
 */
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

public sealed class DestroyTests
{
    [Fact]
    public void DestroyedObjectStaysAChildUntilTheEndOfTheFrameButIsDeadAtOnce()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform);

        child.Destroy();
        Assert.False(child.IsAlive);
        Assert.False(grandchild.IsAlive);
        Assert.True(parent.IsAlive);
        // The dead child still counts here, so code walking children within the frame can meet
        // objects that are not alive.
        Assert.Equal(1, parent.Transform.ChildCount);

        host.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void DestroyHooksRunOnceForTheWholeSubtree()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        parent.AddComponent(new Recorder { Journal = journal, Tag = "p" });
        child.AddComponent(new Recorder { Journal = journal, Tag = "c" });
        host.Step();
        journal.Clear();

        // The child is destroyed by itself and again through its parent, and the parent twice, yet
        // each may report it only once.
        child.Destroy();
        parent.Destroy();
        parent.Destroy();
        host.Step();

        Assert.Equal(1, journal.Count(j => j == "p.destroyed"));
        Assert.Equal(1, journal.Count(j => j == "c.destroyed"));
        Assert.DoesNotContain("p.frame", journal);
        Assert.Empty(host.Runtime.ActiveScene.Roots);
    }

    [Fact]
    public void InactiveObjectsAreCreatedOnlyWhenFirstActivated()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var holder = new SceneObject("holder");
        // Deactivated before the component is added; otherwise created and enabled would run
        // inside AddComponent.
        holder.SetActive(false);
        holder.AddComponent(new Recorder { Journal = journal });
        Assert.Empty(journal);
        holder.SetActive(true);
        Assert.Equal(new[] { "r.created", "r.enabled" }, journal);
        holder.SetActive(false);
        Assert.Equal("r.disabled", journal[^1]);
    }

    [Fact]
    public void SurvivorsMoveToTheirOwnScene()
    {
        using var host = new HeadlessHost();
        var keep = new SceneObject("keep");
        var drop = new SceneObject("drop");
        Scene first = host.Runtime.ActiveScene;
        // Takes the object out of the active scene, so it must come before the unload.
        keep.SurviveSceneLoads();
        host.Runtime.UnloadScene(first);
        host.Step();
        Assert.True(keep.IsAlive);
        Assert.False(drop.IsAlive);
        Assert.Same(host.Runtime.Survivors, keep.Scene);
        Assert.DoesNotContain(first, host.Runtime.Scenes);
    }
}
