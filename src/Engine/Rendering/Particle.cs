using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// One live particle, in the space its system simulates in: its motion, its start colour and size, its turn about
/// the view axis (<see cref="Rotation"/> degrees, changing by <see cref="Spin"/> per second) and its flip
/// (<see cref="Flip"/> radians, changing by <see cref="FlipRate"/> per second), which squeezes its height by the flip's cosine.
/// </summary>
public record struct Particle(
    Vector3 Position, Vector3 Velocity, float Age, float Lifetime, Color Color, float Size,
    float Rotation = 0f, float Spin = 0f, float Flip = 0f, float FlipRate = 0f);
