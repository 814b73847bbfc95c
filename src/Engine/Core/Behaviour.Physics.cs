using Engine.Physics;

namespace Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>Runs after the physics step in which this object's collider first touched another; <paramref name="collision"/> describes the other side.</summary>
    protected internal virtual void OnCollisionBegan(Collision collision) { }

    /// <summary>Runs after the physics step in which <paramref name="other"/> started overlapping a trigger, on both objects of the pair.</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Runs after the physics step in which <paramref name="other"/> stopped overlapping a trigger, on both objects of the pair.</summary>
    protected internal virtual void OnTriggerExited(Collider other) { }
}
