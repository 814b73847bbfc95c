using System.Numerics;
using Engine.Core;
using Engine.Physics;

/// <summary>Pulls a body with a gravity of its own instead of the world's, whatever its mass.</summary>
public class CustomGravity : Behaviour
{
    /// <summary>The body pulled.</summary>
    public RigidBody? Body;

    /// <summary>Multiplies the gravity.</summary>
    public float gravityScale = 1f;

    /// <summary>The gravity along world up, in units per second squared.</summary>
    public float globalGravity = -9.81f;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (Body != null) Body.UseGravity = false;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        // An acceleration: as a force it is scaled by the mass.
        Body?.AddForce(Vector3.UnitY * globalGravity * gravityScale * Body.Mass, ForceMode.Force);
    }
}
