using System.Numerics;

/// <summary>What the 2D explosion pushes need of a body: where it is and how to push it.</summary>
public interface IRigidbody2D
{
    /// <summary>The body's world position.</summary>
    Vector3 Position { get; }

    /// <summary>Adds a push in the plane.</summary>
    void AddForce(Vector2 force, ForceMode2D mode);
}
