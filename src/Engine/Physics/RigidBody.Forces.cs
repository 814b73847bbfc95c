using System.Numerics;
using JVector = Jitter2.LinearMath.JVector;

namespace Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>Pushes the body at its position; a kinematic body or one outside the world ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        CheckFinite(force, nameof(force));
        if (!IsPushable) return;
        JVector f = force;
        if (mode == ForceMode.Force) Jitter!.AddForce(f);
        else Jitter!.ApplyImpulse(f);
    }

    /// <summary>Pushes the body at a world point, which also turns it; a kinematic body or one outside the world ignores it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        CheckFinite(force, nameof(force));
        CheckFinite(position, nameof(position));
        if (!IsPushable) return;
        JVector f = force, p = position;
        if (mode == ForceMode.Force) Jitter!.AddForce(f, p);
        else Jitter!.ApplyImpulse(f, p);
    }

    /// <summary>
    /// Pushes the body away from a blast at <paramref name="explosionPosition"/>: with d the distance from the centre to the nearest
    /// point of the body's colliders, the magnitude is force × (1 − d / radius), nothing when d ≥ radius, and the full force when
    /// radius ≤ 0; the push runs from the centre lowered by <paramref name="upwardsModifier"/> toward the body's position.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 push = ExplosionPush(explosionForce, explosionPosition, explosionRadius, upwardsModifier);
        if (push != Vector3.Zero) AddForce(push, mode);
    }

    private bool IsPushable => Jitter != null && !_isKinematic;

    private Vector3 ExplosionPush(float force, Vector3 centre, float radius, float upwardsModifier)
    {
        CheckFinite(centre, nameof(centre));
        if (!float.IsFinite(force) || !float.IsFinite(radius) || !float.IsFinite(upwardsModifier))
            throw new ArgumentOutOfRangeException(nameof(force), "Explosion settings must be finite.");
        if (force == 0f) return Vector3.Zero;
        float falloff = 1f;
        if (radius > 0f)
        {
            falloff = 1f - DistanceFrom(centre) / radius;
            if (falloff <= 0f) return Vector3.Zero;
        }
        // Aim at the body's position, not its nearest point: a crash centre lies on the body's own surface.
        Vector3 away = Position - (centre - Vector3.UnitY * upwardsModifier);
        float length = away.Length();
        Vector3 direction = length > 1e-6f ? away / length : Vector3.UnitY;
        return direction * (force * falloff);
    }

    /// <summary>The distance from <paramref name="point"/> to the nearest collider of this body, or to its position when it has none.</summary>
    private float DistanceFrom(Vector3 point)
    {
        if (AttachedColliders.Count == 0) return Vector3.Distance(point, Position);
        float best = float.MaxValue;
        foreach (Collider c in AttachedColliders)
            best = MathF.Min(best, Vector3.Distance(point, c.ClosestPoint(point)));
        return best;
    }
}
