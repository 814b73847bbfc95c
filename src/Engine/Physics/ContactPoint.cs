using System.Numerics;

namespace Engine.Physics;

/// <summary>One point where two colliders touch, in world space.</summary>
/// <param name="Point">The contact point, halfway between the two surfaces.</param>
/// <param name="Normal">The unit direction that pushes the receiving collider away from the other one.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
