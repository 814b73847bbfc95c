using System.Numerics;
using Engine.Content;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly HashSet<ColliderShape> _rayExcluded = new();
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _rayMask;

    /// <summary>The nearest collider on a layer of <paramref name="layerMask"/> along the ray, triggers included; false when none is within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        hit = default;
        if (!TryNormalize(origin, ref direction, maxDistance)) return false;
        _rayExcluded.Clear();
        return CastNearest(origin, direction, maxDistance, layerMask, out hit);
    }

    /// <summary>
    /// Every collider on a layer of <paramref name="layerMask"/> along the ray, triggers included, nearest first, written into
    /// <paramref name="results"/>; returns how many, at most the buffer's length.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!TryNormalize(origin, ref direction, maxDistance)) return 0;
        // Jitter's tree only answers the nearest hit, so cast again past each collider found.
        _rayExcluded.Clear();
        int count = 0;
        while (count < results.Length && CastNearest(origin, direction, maxDistance, layerMask, out RaycastHit hit))
        {
            results[count++] = hit;
            _rayExcluded.Add(hit.Collider.Shape!);
        }
        _rayExcluded.Clear();
        return count;
    }

    private bool CastNearest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (_world == null) return false;
        _rayMask = layerMask;
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_world.DynamicTree.RayCast(origin, direction, limit, _rayFilter, null, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Owner, origin + direction * lambda, normal, lambda);
        return true;
    }

    private bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && shape.Owner.IsAlive && Layers.Contains(_rayMask, shape.Owner.SceneObject.Layer) && !_rayExcluded.Contains(shape);

    private static bool TryNormalize(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        float length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance >= 0f)) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        direction /= length;
        return true;
    }
}
