/*
 * Builds one object tree by hand, clones it with ObjectCloner and checks which references move
 * into the copy, which still point outside, and what pose, active state and hook order the copy
 * gets.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Content;

public sealed class ObjectClonerTests
{
    [Fact]
    public void AClonePointsIntoItselfAndKeepsOutsideReferences()
    {
        using var host = new HeadlessHost();
        Probe.Register();
        var outside = new SceneObject("Outside");
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var car = new SceneObject("Car", parent.Transform);
        // The parent sits at (5, 0, 0) with no turn or scale, so this local (1, 0, 0) is (6, 0, 0)
        // in the world, the value the parentless copy must show.
        car.Transform.LocalPosition = new Vector3(1, 0, 0);
        var body = new SceneObject("Body", car.Transform);
        body.SetActive(false);
        Marker marker = body.AddComponent<Marker>();
        marker.Id = 4;
        Probe probe = car.AddComponent<Probe>();
        (probe.Target, probe.Pivot, probe.Partner, probe.Numbers, probe.Speed) = (outside, body.Transform, probe, [1, 2], 3.5f);
        // The list is static; emptying it here leaves only what the clone's hooks record.
        Probe.Events.Clear();

        SceneObject copy = ObjectCloner.Clone(car);

        Probe p = copy.GetComponent<Probe>()!;
        SceneObject copiedBody = copy.Transform.Find("Body")!.SceneObject;
        Assert.Same(outside, p.Target);
        Assert.Same(copiedBody.Transform, p.Pivot);
        Assert.Same(p, p.Partner);
        Assert.Equal(3.5f, p.Speed);
        Assert.Equal(probe.Numbers, p.Numbers);
        Assert.NotSame(probe.Numbers, p.Numbers);
        Assert.Equal(4, copiedBody.GetComponent<Marker>()!.Id);
        Assert.False(copiedBody.ActiveSelf);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(new Vector3(6, 0, 0), copy.Transform.Position); // the world pose at the top level
        Assert.Equal(["created Car partner=Car children=1"], Probe.Events);
        // With a parent given, the local position is kept instead of the world pose.
        Assert.Equal(new Vector3(1, 0, 0), ObjectCloner.Clone(car, outside.Transform).Transform.LocalPosition);
    }
}
