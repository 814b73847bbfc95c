using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere-shaped collider; under a non-uniform scale it uses the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The radius in the object's local space.</summary>
    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, nameof(Radius));
    }

    private float ScaledRadius(Vector3 scale) => _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new SphereShape(MathF.Max(ScaledRadius(scale), MinExtent));

    internal override Vector3 ClosestPointLocal(Vector3 local, Vector3 scale) => ClampToBall(local, Vector3.Zero, ScaledRadius(scale));

    /// <summary>The nearest point to <paramref name="p"/> of the ball around <paramref name="centre"/>.</summary>
    internal static Vector3 ClampToBall(Vector3 p, Vector3 centre, float radius)
    {
        Vector3 d = p - centre;
        float length = d.Length();
        return length <= radius ? p : centre + d * (radius / length);
    }
}
