/*
 * Moves bodies and colliders in and out of the simulation and keeps each collider tied to the
 * right Jitter body. A collider joins the nearest body at or above it in the transform tree, or
 * gets a static Jitter body of its own when there is none. Attach and Detach do this work for the
 * other methods, so adding or removing a body re-homes the colliders it affects. Placement
 * supplies the pose and scale that Attach builds the shape from.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddBody(RigidBody body)
    {
        if (body.Jitter != null) return;
        JBody jb = Jitter.CreateRigidBody();
        jb.Position = body.Transform.Position;
        jb.Orientation = body.Transform.Rotation;
        // Recording the starting pose keeps the next SyncToWorld from taking it for a teleport.
        body.SyncedPosition = body.Transform.Position;
        body.SyncedRotation = body.Transform.Rotation;
        body.Configure(jb);
        jb.BeginCollide += _beginCollide;
        _bodies.Add(body);
        // Colliders already in the world below this body now move with it.
        foreach (Collider c in body.GetComponentsInChildren<Collider>())
            if (c.World == this && FindBody(c) == body) Reattach(c);
    }

    internal void RemoveBody(RigidBody body)
    {
        if (body.Jitter == null) return;
        // Copied because Detach removes each collider from AttachedColliders, and the same set is
        // needed again below.
        Collider[] carried = body.AttachedColliders.ToArray();
        foreach (Collider c in carried) Detach(c);
        JBody jb = body.Jitter;
        body.Release();
        _world!.Remove(jb);
        _bodies.Remove(body);
        // Colliders that stay active fall back to a body higher up, or stand still.
        foreach (Collider c in carried)
            if (c.World == this && c.IsActiveAndEnabled) Attach(c);
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.World != null) return;
        // Reading the property creates the world on first use.
        _ = Jitter;
        collider.World = this;
        // The first id is 1, and a collider that leaves and returns gets a new, higher one.
        collider.Id = ++_nextColliderId;
        _colliders.Add(collider);
        Attach(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this) return;
        Detach(collider);
        ForgetOverlaps(collider);
        _colliders.Remove(collider);
        collider.World = null;
        collider.ShapeDirty = false;
    }

    internal void TriggerFlagChanged(Collider collider)
    {
        // A fresh shape drops the contacts of a collider that just became a trigger; its overlaps go without exits.
        ForgetOverlaps(collider);
        Reattach(collider);
    }

    private void Reattach(Collider collider)
    {
        Detach(collider);
        Attach(collider);
    }

    /// <summary>
    /// Starts at the collider's own object and climbs; a body that has no Jitter body yet is passed
    /// over in favour of one higher up.
    /// </summary>
    private static RigidBody? FindBody(Collider collider)
    {
        for (Transform? t = collider.Transform; t != null; t = t.Parent)
        {
            RigidBody? body = t.SceneObject.GetComponent<RigidBody>();
            if (body?.Jitter != null) return body;
        }
        return null;
    }

    private void Attach(Collider collider)
    {
        RigidBody? body = FindBody(collider);
        // Must be set before Placement runs, which takes its host from the collider's Body.
        collider.Body = body;
        (Transform host, ShapePlacement placement) = Placement(collider);
        JBody jb;
        if (body != null)
        {
            jb = body.Jitter!;
        }
        else
        {
            jb = Jitter.CreateRigidBody();
            jb.MotionType = MotionType.Static;
            jb.Position = host.Position;
            jb.Orientation = host.Rotation;
            jb.Tag = collider;
            jb.BeginCollide += _beginCollide;
            collider.StaticBody = jb;
            collider.StaticPosition = host.Position;
            collider.StaticRotation = host.Rotation;
        }
        var shape = new ColliderShape(collider, collider.CreatePrimitive(placement.Scale), placement);
        // Preserve leaves the body's mass alone here; ApplyMass below handles it once the collider
        // is listed, for non-kinematic bodies only.
        jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
        collider.Shape = shape;
        collider.ShapeDirty = false;
        // SyncToWorld skips this collider until its pose version moves on from this one.
        collider.PlacedPoseVersion = collider.Transform.PoseVersion;
        _byShapeId[shape.ShapeId] = collider;
        if (body != null)
        {
            body.AttachedColliders.Add(collider);
            if (!body.IsKinematic) body.ApplyMass();
        }
    }

    private void Detach(Collider collider)
    {
        // No shape means not attached, so a repeated call does nothing.
        if (collider.Shape == null) return;
        _byShapeId.Remove(collider.Shape.ShapeId);
        if (collider.Body is { } body)
        {
            body.Jitter?.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            body.AttachedColliders.Remove(collider);
            if (!body.IsKinematic) body.ApplyMass();
        }
        else if (collider.StaticBody != null)
        {
            _world!.Remove(collider.StaticBody);
            collider.StaticBody = null;
        }
        collider.Shape = null;
        collider.Body = null;
    }

    /// <summary>
    /// Where the collider's volume sits relative to its host (its body's object, or itself when static), composed from local
    /// poses only so that a moving body never makes it look changed.
    /// </summary>
    private static (Transform Host, ShapePlacement Placement) Placement(Collider collider)
    {
        Transform host = (collider.Body?.SceneObject ?? collider.SceneObject).Transform;
        Matrix4x4 chain = Matrix4x4.Identity;
        Quaternion rotation = Quaternion.Identity;
        // Stops short of the host, whose position and rotation the Jitter body carries; only its
        // scale is applied afterwards. With a zero Center and local position (1, 0, 0) directly
        // under a host of scale 2, the offset is (2, 0, 0). For a static collider the loop never
        // runs.
        for (Transform t = collider.Transform; t != host; t = t.Parent!)
        {
            chain *= t.LocalMatrix;
            rotation = t.LocalRotation * rotation;
        }
        chain *= Matrix4x4.CreateScale(host.LossyScale);
        Vector3 offset = Vector3.Transform(collider.Center, chain);
        // Mirroring by a negative scale still flips the offset, but the volume's size stays
        // positive.
        return (host, new ShapePlacement(offset, Quaternion.Normalize(rotation), Vector3.Abs(collider.Transform.LossyScale)));
    }
}
