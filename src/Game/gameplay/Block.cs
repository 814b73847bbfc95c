using System.Numerics;
using Engine.Core;
using Engine.Physics;

/// <summary>A pushable box that a restore puts back, at rest, where it was created.</summary>
public class Block : Behaviour
{
    /// <summary>The block's body.</summary>
    public RigidBody? _rigidbody;

    internal Vector3 m_localPos;
    internal Quaternion m_localRot;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        m_localPos = Transform.LocalPosition;
        m_localRot = Transform.LocalRotation;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => Restore();

    /// <summary>Puts the block back at rest where it was created.</summary>
    public void Restore()
    {
        if (_rigidbody != null)
        {
            _rigidbody.IsKinematic = true;
            _rigidbody.Velocity = _rigidbody.AngularVelocity = Vector3.Zero;
        }
        Transform.LocalPosition = m_localPos;
        Transform.LocalRotation = m_localRot;
        if (_rigidbody == null) return;
        _rigidbody.IsKinematic = false;
        _rigidbody.Velocity = _rigidbody.AngularVelocity = Vector3.Zero;
        _rigidbody.WakeUp();
    }
}
