namespace Engine.Physics;

/// <summary>Receives a call after the physics step in which a collider started overlapping a trigger, on both objects of the pair.</summary>
public interface ITriggerEnteredHandler
{
    /// <summary>Handles the overlap's start; <paramref name="other"/> is the other side's collider.</summary>
    void OnTriggerEntered(Collider other);
}
