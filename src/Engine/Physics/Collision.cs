using Engine.Core;

namespace Engine.Physics;

/// <summary>What a collider touched: the other collider, its body and object, and the contact points.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, IReadOnlyList<ContactPoint> contacts)
    {
        Collider = collider;
        Contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's body, or null when it is static.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>The other side's object: its body's object, or the collider's own object when static.</summary>
    public SceneObject SceneObject => Collider.EventObject;

    /// <summary>The other side's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The contact points in world space; may be empty.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>The number of contact points.</summary>
    public int ContactCount => Contacts.Count;

    /// <summary>Contact point <paramref name="index"/>.</summary>
    public ContactPoint GetContact(int index) => Contacts[index];
}
