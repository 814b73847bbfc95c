namespace Engine.Physics;

/// <summary>A contact that began during the step, copied out of Jitter for delivery after it; normals push <see cref="First"/> away.</summary>
internal readonly record struct PendingCollision(Collider First, Collider Second, ContactPoint[] Contacts);
