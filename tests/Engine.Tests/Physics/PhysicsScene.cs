/*
 * Builds the boxes and balls of the physics tests and logs the callbacks they receive. Box gives
 * an object a collider but no body, while Ball adds a RigidBody as well, which Body later finds
 * through the collider. A PhysicsRecorder added to such an object keeps its callbacks in the order
 * they arrive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The position is in world space without a parent and local to the parent with one, so the
    /// same numbers can mean different places.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        if (parent == null) obj.Transform.Position = position;
        else obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = true, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var body = obj.AddComponent<RigidBody>();
        body.UseGravity = gravity;
        var ball = obj.AddComponent<SphereCollider>();
        ball.Radius = radius;
        return ball;
    }

    /// <summary>
    /// Throws with the collider's name when there is no body, so a wrongly built scene fails here
    /// and not at a later null.
    /// </summary>
    public static RigidBody Body(this Collider c) => c.AttachedRigidBody ?? throw new InvalidOperationException($"{c.Name} has no body.");
}

/// <summary>Records the physics callbacks its object receives.</summary>
internal sealed class PhysicsRecorder : Behaviour, ICollisionBeganHandler, ITriggerEnteredHandler, ITriggerExitedHandler
{
    public List<Collision> Collisions { get; } = new();
    public List<Collider> Entered { get; } = new();
    public List<Collider> Exited { get; } = new();
    public Action<Collision>? OnCollision { get; set; }

    public void OnCollisionBegan(Collision collision)
    {
        // Stored before the hook runs, so a hook that destroys objects cannot lose the record.
        Collisions.Add(collision);
        OnCollision?.Invoke(collision);
    }

    public void OnTriggerEntered(Collider other) => Entered.Add(other);

    public void OnTriggerExited(Collider other) => Exited.Add(other);
}
