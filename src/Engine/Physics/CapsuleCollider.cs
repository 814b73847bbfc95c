using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule-shaped collider standing along the object's local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>The radius of the rounded ends and the body, in local space (scaled by the larger of X and Z).</summary>
    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, nameof(Radius));
    }

    /// <summary>The full height from end to end, caps included, in local space; at most the radius is ignored.</summary>
    public float Height
    {
        get => _height;
        set => SetSize(ref _height, value, nameof(Height));
    }

    private (float Radius, float HalfSegment) Scaled(Vector3 scale)
    {
        float radius = _radius * MathF.Max(scale.X, scale.Z);
        return (radius, MathF.Max(0f, _height * scale.Y * 0.5f - radius));
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        (float radius, float halfSegment) = Scaled(scale);
        return new CapsuleShape(MathF.Max(radius, MinExtent), 2f * halfSegment);
    }

    internal override Vector3 ClosestPointLocal(Vector3 local, Vector3 scale)
    {
        (float radius, float halfSegment) = Scaled(scale);
        var axisPoint = new Vector3(0f, Math.Clamp(local.Y, -halfSegment, halfSegment), 0f);
        return SphereCollider.ClampToBall(local, axisPoint, radius);
    }
}
