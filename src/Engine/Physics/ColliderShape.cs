using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>The Jitter shape of one collider, placed relative to the body it belongs to.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape primitive, ShapePlacement placement)
        : base(primitive, placement.Offset, JMatrix.CreateFromQuaternion(placement.Rotation))
    {
        Owner = owner;
        Placement = placement;
    }

    /// <summary>The collider this shape stands for.</summary>
    public Collider Owner { get; }

    /// <summary>The placement the shape was built with; a different one means a rebuild.</summary>
    public ShapePlacement Placement { get; }
}
