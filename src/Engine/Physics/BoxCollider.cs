/*
 * Turns a checked local size into a Jitter box and nearest-point answers, both scaled by the
 * caller's absolute scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The full extents of the box in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            // All axes pass before the store, so a throw keeps the old size.
            CheckSize(value.X, nameof(Size));
            CheckSize(value.Y, nameof(Size));
            CheckSize(value.Z, nameof(Size));
            _size = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Zero extents become MinExtent.
    /// </summary>
    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new BoxShape(Vector3.Max(_size * scale, new Vector3(MinExtent)));

    internal override Vector3 ClosestPointLocal(Vector3 local, Vector3 scale)
    {
        // Size 2 at scale 3 clamps to -3..3.
        Vector3 half = _size * scale * 0.5f;
        return Vector3.Clamp(local, -half, half);
    }
}
