using System.Numerics;
using Engine.Content;
using Engine.Core;
using Jitter2;

namespace Engine.Physics;

/// <summary>
/// The one physics world of a runtime: Jitter2 stepped single-threaded at the fixed step, with our own triggers, collider
/// enable flag, layer collision matrix, contact callbacks after the step, and ray casts.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly uint[] _layerCollisions = CreateMatrix();
    private World? _world;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private int _nextColliderId;

    /// <summary>Creates an empty world; Jitter's world is made when the first collider or body arrives.</summary>
    public PhysicsWorld()
    {
        _beginCollide = RecordBegin;
        _rayFilter = AcceptsRay;
    }

    /// <summary>The physics world of the current runtime.</summary>
    public static PhysicsWorld Current =>
        Runtime.Current?.GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("No engine runtime with physics is running.");

    /// <summary>The acceleration applied to every body that uses gravity.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world != null) _world.Gravity = value;
        }
    }

    /// <summary>The number of bodies in the world.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>The number of colliders in the world.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Lets (or stops) colliders on layers <paramref name="a"/> and <paramref name="b"/> touch, for contacts and triggers alike.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        uint bitA = (uint)Layers.Bit(a), bitB = (uint)Layers.Bit(b);
        if (collide)
        {
            _layerCollisions[a] |= bitB;
            _layerCollisions[b] |= bitA;
        }
        else
        {
            _layerCollisions[a] &= ~bitB;
            _layerCollisions[b] &= ~bitA;
        }
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch.</summary>
    public bool LayersCollide(int a, int b) => (_layerCollisions[a] & (uint)Layers.Bit(b)) != 0;

    /// <inheritdoc/>
    protected internal override void PhysicsStep(float step)
    {
        // A runtime that never made a body or collider pays nothing.
        if (_world == null) return;
        SyncToWorld();
        _world.Step(step, multiThread: false);
        SyncFromWorld();
        UpdateTriggerOverlaps();
        DispatchEvents();
    }

    /// <inheritdoc/>
    protected internal override void Shutdown()
    {
        _world?.Dispose();
        _world = null;
    }

    private World Jitter => _world ??= CreateWorld();

    private World CreateWorld()
    {
        var filters = new Filters(this);
        return new World
        {
            Gravity = _gravity,
            BroadPhaseFilter = filters,
            NarrowPhaseFilter = filters,
        };
    }

    private static uint[] CreateMatrix()
    {
        var rows = new uint[Layers.Count];
        Array.Fill(rows, uint.MaxValue);
        return rows;
    }
}
