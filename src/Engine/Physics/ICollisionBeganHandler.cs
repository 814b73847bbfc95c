namespace Engine.Physics;

/// <summary>Receives a call after the physics step in which this object's collider first touched another.</summary>
public interface ICollisionBeganHandler
{
    /// <summary>Handles the contact; <paramref name="collision"/> describes the other side.</summary>
    void OnCollisionBegan(Collision collision);
}
