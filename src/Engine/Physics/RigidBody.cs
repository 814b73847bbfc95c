using System.Numerics;
using Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;
using JMotionType = Jitter2.Dynamics.MotionType;

namespace Engine.Physics;

/// <summary>A simulated body: the colliders on its object and below it move with it, driven by gravity, forces and contacts.</summary>
public sealed partial class RigidBody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private MotionAxes _allowedMotion = MotionAxes.All;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>The mass in kilograms; must be positive and finite.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0) throw new ArgumentOutOfRangeException(nameof(Mass), value, "Mass must be positive and finite.");
            _mass = value;
            if (Jitter != null) ApplyMass();
        }
    }

    /// <summary>A kinematic body is moved only by its transform and is not pushed; switching to it zeroes both velocities.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            // Jitter keeps velocities on this switch and would keep moving the body by them.
            if (value) Velocity = AngularVelocity = Vector3.Zero;
            if (Jitter != null)
            {
                Jitter.MotionType = value ? JMotionType.Kinematic : JMotionType.Dynamic;
                if (!value) ApplyMass();
            }
        }
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Jitter != null) Jitter.AffectedByGravity = value;
        }
    }

    /// <summary>The axes the body may move along and turn about; clear a flag to lock it (for example to keep a body upright).</summary>
    public MotionAxes AllowedMotion
    {
        get => _allowedMotion;
        set
        {
            _allowedMotion = value;
            if (Jitter != null) Jitter.AllowedMotion = ToJitter(value);
        }
    }

    /// <summary>The linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => Jitter != null ? Jitter.Velocity : _velocity;
        set
        {
            CheckFinite(value, nameof(Velocity));
            _velocity = value;
            if (Jitter != null) Jitter.Velocity = value;
        }
    }

    /// <summary>The angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Jitter != null ? Jitter.AngularVelocity : _angularVelocity;
        set
        {
            CheckFinite(value, nameof(AngularVelocity));
            _angularVelocity = value;
            if (Jitter != null) Jitter.AngularVelocity = value;
        }
    }

    /// <summary>The body's position in the world, which is also the point forces act on; the transform's position when outside the world.</summary>
    public Vector3 Position => Jitter != null ? Jitter.Position : Transform.Position;

    /// <summary>True while the body rests and is not simulated; contacts, forces and teleports wake it.</summary>
    public bool IsSleeping => Jitter != null && !Jitter.IsActive;

    /// <summary>True while the body takes part in the world (enabled on an active object).</summary>
    public bool IsInWorld => Jitter != null;

    /// <summary>The colliders that currently move with this body.</summary>
    public IReadOnlyList<Collider> Colliders => AttachedColliders;

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => Jitter?.SetActivationState(true);

    internal JBody? Jitter { get; set; }
    internal List<Collider> AttachedColliders { get; } = new();

    // The node pose last written to or read from the body; a difference before a step is a teleport.
    internal Vector3 SyncedPosition { get; set; }
    internal Quaternion SyncedRotation { get; set; }

    /// <summary>Copies the component's settings onto a freshly created Jitter body.</summary>
    internal void Configure(JBody body)
    {
        Jitter = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? JMotionType.Kinematic : JMotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = ToJitter(_allowedMotion);
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        ApplyMass();
    }

    /// <summary>Keeps the velocities when the body leaves the world, so they resume when it comes back.</summary>
    internal void Release()
    {
        if (Jitter == null) return;
        _velocity = Jitter.Velocity;
        _angularVelocity = Jitter.AngularVelocity;
        Jitter = null;
    }

    /// <summary>Recomputes the inertia from the attached shapes, scaled to <see cref="Mass"/>.</summary>
    internal void ApplyMass() => Jitter?.SetMassInertia(_mass);

    private static void CheckFinite(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentOutOfRangeException(name, v, "Expected a finite vector.");
    }

    private static Jitter2.Dynamics.MotionAxes ToJitter(MotionAxes axes)
    {
        var result = Jitter2.Dynamics.MotionAxes.None;
        if (axes.HasFlag(MotionAxes.LinearX)) result |= Jitter2.Dynamics.MotionAxes.LinearX;
        if (axes.HasFlag(MotionAxes.LinearY)) result |= Jitter2.Dynamics.MotionAxes.LinearY;
        if (axes.HasFlag(MotionAxes.LinearZ)) result |= Jitter2.Dynamics.MotionAxes.LinearZ;
        if (axes.HasFlag(MotionAxes.AngularX)) result |= Jitter2.Dynamics.MotionAxes.AngularX;
        if (axes.HasFlag(MotionAxes.AngularY)) result |= Jitter2.Dynamics.MotionAxes.AngularY;
        if (axes.HasFlag(MotionAxes.AngularZ)) result |= Jitter2.Dynamics.MotionAxes.AngularZ;
        return result;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => SceneObject.Runtime.GetSystem<PhysicsWorld>()?.AddBody(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => SceneObject.Runtime.GetSystem<PhysicsWorld>()?.RemoveBody(this);
}
