using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One live particle, in the space its system simulates in.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, Color Color, float Size);
