using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A solid or trigger volume; it moves with the nearest body above it in the tree, or stands still when there is none.</summary>
public abstract class Collider : Component
{
    // Shapes thinner than this would be rejected by the solver; flat ground pieces get this thickness.
    internal const float MinExtent = 1e-4f;

    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger reports overlaps instead of blocking; it can be switched at run time.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            World?.TriggerFlagChanged(this);
        }
    }

    /// <summary>The centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            CheckFinite(value, nameof(Center));
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => Body;

    /// <summary>The point of the volume nearest to <paramref name="worldPoint"/>; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 worldPoint)
    {
        Vector3 centre = Transform.TransformPoint(_center);
        Quaternion rotation = Transform.Rotation;
        Vector3 local = Vector3.Transform(worldPoint - centre, Quaternion.Inverse(rotation));
        return centre + Vector3.Transform(ClosestPointLocal(local, Vector3.Abs(Transform.LossyScale)), rotation);
    }

    /// <summary>True while the collider takes part in the world (enabled on an active object).</summary>
    public bool IsInWorld => World != null;

    internal PhysicsWorld? World { get; set; }
    internal RigidBody? Body { get; set; }
    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }
    internal ColliderShape? Shape { get; set; }
    internal bool ShapeDirty { get; set; }
    internal int Id { get; set; }

    // The pose last given to a static collider's own Jitter body; a difference before a step moves it.
    internal Vector3 StaticPosition { get; set; }
    internal Quaternion StaticRotation { get; set; }

    // The pose version of the collider's node when its placement was last taken; the same version means nothing moved.
    internal int PlacedPoseVersion { get; set; }

    /// <summary>The object that receives this collider's callbacks: its body's object, or its own when static.</summary>
    internal SceneObject EventObject => Body?.SceneObject ?? SceneObject;

    /// <summary>The Jitter shape for the volume at <paramref name="scale"/> (absolute lossy scale), centred at the origin.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>The nearest point of the scaled volume to <paramref name="local"/>, both relative to the centre in the object's axes.</summary>
    internal abstract Vector3 ClosestPointLocal(Vector3 local, Vector3 scale);

    /// <summary>Rebuilds the Jitter shape before the next step after a size change.</summary>
    protected void ShapeChanged()
    {
        if (World != null) ShapeDirty = true;
    }

    /// <summary>Checks and stores one size of the shape, which is rebuilt before the next step.</summary>
    protected void SetSize(ref float field, float value, string name)
    {
        CheckSize(value, name);
        field = value;
        ShapeChanged();
    }

    /// <summary>Throws for a negative or non-finite size, which would break the solver.</summary>
    protected static void CheckSize(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0) throw new ArgumentOutOfRangeException(name, value, "Collider sizes must be finite and not negative.");
    }

    /// <summary>Throws for a vector with a NaN or infinite component.</summary>
    protected static void CheckFinite(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(name, value, "Expected a finite vector.");
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => SceneObject.Runtime.GetSystem<PhysicsWorld>()?.AddCollider(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => World?.RemoveCollider(this);
}
