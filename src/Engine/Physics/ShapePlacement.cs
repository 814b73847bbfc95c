using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a collider's volume sits in its host body's frame, and the absolute scale it was sized with.</summary>
/// <param name="Offset">The volume's centre relative to the host, in the host's axes and world units.</param>
/// <param name="Rotation">The volume's rotation relative to the host.</param>
/// <param name="Scale">The collider object's absolute lossy scale.</param>
internal readonly record struct ShapePlacement(Vector3 Offset, Quaternion Rotation, Vector3 Scale);
