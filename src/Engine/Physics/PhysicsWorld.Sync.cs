namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Carries node changes made since the last step (teleports, moved statics, resized or re-parented volumes) into Jitter.</summary>
    private void SyncToWorld()
    {
        foreach (RigidBody body in _bodies)
        {
            Core.Transform t = body.Transform;
            if (t.Position == body.SyncedPosition && t.Rotation == body.SyncedRotation) continue;
            body.SyncedPosition = t.Position;
            body.SyncedRotation = t.Rotation;
            body.Jitter!.Position = body.SyncedPosition;
            body.Jitter.Orientation = body.SyncedRotation;
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (c.Shape == null) continue;
            // Nothing at or above the collider moved, turned or rescaled since it was placed.
            if (!c.ShapeDirty && c.PlacedPoseVersion == c.Transform.PoseVersion) continue;
            c.PlacedPoseVersion = c.Transform.PoseVersion;
            (Core.Transform host, ShapePlacement placement) = Placement(c);
            if (c.ShapeDirty || placement != c.Shape.Placement) Reattach(c);
            else if (c.StaticBody != null && (host.Position != c.StaticPosition || host.Rotation != c.StaticRotation))
            {
                c.StaticPosition = host.Position;
                c.StaticRotation = host.Rotation;
                c.StaticBody.Position = c.StaticPosition;
                c.StaticBody.Orientation = c.StaticRotation;
            }
        }
    }

    /// <summary>Copies the poses of moving bodies back onto their nodes.</summary>
    private void SyncFromWorld()
    {
        foreach (RigidBody body in _bodies)
        {
            if (!body.Jitter!.IsActive) continue;
            Core.Transform t = body.Transform;
            t.SetPositionAndRotation(body.Jitter.Position, body.Jitter.Orientation);
            // Read back what the node holds, so a parent's rounding is not mistaken for a teleport next step.
            body.SyncedPosition = t.Position;
            body.SyncedRotation = t.Rotation;
        }
    }
}
