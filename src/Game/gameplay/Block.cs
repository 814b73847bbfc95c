// Filled in by the obstacles and coins; level assembly calls these members.
using Engine.Core;
using Engine.Physics;

/// <summary>A pushable box that a restore puts back where it was created.</summary>
public class Block : Behaviour
{
    /// <summary>The block's body.</summary>
    public RigidBody? _rigidbody;

    /// <summary>Puts the block back at rest where it was created.</summary>
    public void Restore() { }
}
