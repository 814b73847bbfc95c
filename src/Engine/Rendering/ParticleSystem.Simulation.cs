/*
 * Ages, moves, emits and draws the particles held in `_particles`. Simulate first updates or
 * removes the existing ones, then fires a pending start burst, then lets EmitOverTime turn elapsed
 * time into whole particles. NewParticle rolls the random start values, and Draw builds a
 * camera-facing quad for each particle through Corners. Space decides whether positions and
 * velocities are stored in world or node space, so Simulate's gravity, NewParticle and Draw must
 * all treat it the same way.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 WorldGravity = new(0f, -9.81f, 0f);

    /// <summary>Advances the particles and the emission by <paramref name="dt"/> game seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Vector3 gravity = Space == SimulationSpace.World ? WorldGravity * Gravity : Transform.InverseTransformDirection(WorldGravity * Gravity);
        // Exponential decay makes damping independent of step length: with Drag 1, one 0.5 s step
        // keeps about 0.61 of the velocity, and so do two 0.25 s steps.
        float keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        // Existing particles age first, so one emitted this frame is never aged in the same frame.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Particle p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Walking backwards means this removal shifts only particles that were already
                // updated, so none is skipped.
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            p.Flip += p.FlipRate * dt;
            // Particle is a struct, so `p` is a copy and its changes are lost unless stored back.
            _particles[i] = p;
        }

        if (_startPending)
        {
            _startPending = false;
            Emit(Burst);
        }
        // After emission stops, IsPlaying stays true until the last particle has expired.
        if (IsEmitting) EmitOverTime(dt);
        else if (IsPlaying && _particles.Count == 0) IsPlaying = false;
    }

    private void EmitOverTime(float dt)
    {
        float left = Duration - _time;
        // Only the part of the step inside Duration emits: at 0.9 s of 1 s, a 0.25 s step counts
        // as 0.1 s.
        float emitting = MathF.Min(dt, MathF.Max(left, 0f));
        _rateCarry += Rate * emitting;
        // The fraction carries over: a carry of 2.5 emits 2 and leaves 0.5. The small bias stops
        // rounding from delaying a particle when the sum lands just under a whole number.
        int count = (int)MathF.Floor(_rateCarry + 1e-4f);
        _rateCarry -= count;
        Emit(count);
        _time += dt;
        if (_time < Duration - 1e-6f) return;
        if (Loop)
        {
            // Subtracting instead of zeroing keeps the overshoot, so loops do not drift.
            _time -= Duration;
            Emit(Burst);
        }
        else
        {
            IsEmitting = false;
            if (_particles.Count == 0) IsPlaying = false;
        }
    }

    private Particle NewParticle()
    {
        Vector3 offset = RandomInSphere() * Radius;
        Vector3 direction = RandomInCone();
        if (Space == SimulationSpace.World)
        {
            offset = Transform.TransformPoint(offset);
            direction = Transform.TransformDirection(direction);
        }
        // Variation only lowers the value: Speed 10 with variation 0.2 gives 8 to 10.
        float speed = Speed * (1f - Math.Clamp(SpeedVariation, 0f, 1f) * Next());
        float size = Size * (1f - Math.Clamp(SizeVariation, 0f, 1f) * Next());
        Color color = ColorChoices.Length == 0 ? StartColor : StartColor * ColorChoices[_random.Next(ColorChoices.Length)];
        float rotation = Spin > 0f ? Next() * 360f : 0f;
        float spin = Spin * (Next() * 2f - 1f);
        float flip = Flutter > 0f ? Next() * MathF.Tau : 0f;
        float flipRate = Flutter * MathF.Tau * (0.5f + 0.5f * Next());
        return new Particle(offset, direction * speed, 0f, Lifetime, color, size, rotation, spin, flip, flipRate);
    }

    private float Next() => (float)_random.NextDouble();

    /// <summary>The particle's size now: its start size scaled toward <see cref="SizeAtEnd"/> over its life.</summary>
    public float SizeOf(in Particle p) => p.Size * (1f + (SizeAtEnd - 1f) * Math.Clamp(p.Age / p.Lifetime, 0f, 1f));

    /// <summary>
    /// The corners of the particle's quad around <paramref name="at"/> in the plane of <paramref name="right"/> and
    /// <paramref name="up"/> (the camera's), turned by its rotation and squeezed by its flip: top left, top right,
    /// bottom right, bottom left.
    /// </summary>
    internal (Vector3 A, Vector3 B, Vector3 C, Vector3 D) Corners(in Particle p, Vector3 at, Vector3 right, Vector3 up)
    {
        float half = SizeOf(p) / 2f;
        (float sin, float cos) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
        Vector3 r = (right * cos + up * sin) * half;
        // A flip of a quarter turn flattens the quad to a line, and beyond that the negative
        // cosine turns it upside down.
        Vector3 u = (up * cos - right * sin) * (half * MathF.Cos(p.Flip));
        return (at - r + u, at + r + u, at + r - u, at - r - u);
    }

    private Vector3 RandomInCone()
    {
        // Uniform over the spherical cap of the cone's half-angle.
        float cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathUtil.Deg2Rad);
        // A cap's area grows linearly with the cosine, so a uniform cosine spreads directions
        // evenly; Spread 0 gives straight +Y, 180 the whole sphere.
        float cos = 1f - Next() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float azimuth = Next() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(azimuth), cos, sin * MathF.Sin(azimuth));
    }

    private Vector3 RandomInSphere()
    {
        if (Radius <= 0f) return Vector3.Zero;
        while (true)
        {
            // Points from the enclosing cube are redrawn until one falls inside the unit ball,
            // which keeps the density even.
            var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    /// <inheritdoc/>
    internal override void Draw(WorldDrawer drawer)
    {
        Color tint = Color;
        Texture? texture = DrawMaterial.Texture;
        foreach (Particle p in _particles)
        {
            Vector3 at = Space == SimulationSpace.World ? p.Position : Transform.TransformPoint(p.Position);
            Color color = p.Color * tint;
            if (FadeOut) color = color.WithAlpha(color.A * (1f - p.Age / p.Lifetime));
            (Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft) = Corners(p, at, drawer.CameraRight, drawer.CameraUp);
            drawer.Quad(topLeft, topRight, bottomRight, bottomLeft, color, texture);
        }
    }
}
