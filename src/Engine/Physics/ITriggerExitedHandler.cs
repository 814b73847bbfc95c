namespace Engine.Physics;

/// <summary>Receives a call after the physics step in which a collider stopped overlapping a trigger, on both objects of the pair.</summary>
public interface ITriggerExitedHandler
{
    /// <summary>Handles the overlap's end; <paramref name="other"/> is the other side's collider.</summary>
    void OnTriggerExited(Collider other);
}
