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
        // Existing particles age first, so one emitted this frame is never aged in the same frame.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Particle p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }

        if (_startPending)
        {
            _startPending = false;
            Emit(Burst);
        }
        if (IsEmitting) EmitOverTime(dt);
        else if (IsPlaying && _particles.Count == 0) IsPlaying = false;
    }

    private void EmitOverTime(float dt)
    {
        float left = Duration - _time;
        float emitting = MathF.Min(dt, MathF.Max(left, 0f));
        _rateCarry += Rate * emitting;
        int count = (int)MathF.Floor(_rateCarry + 1e-4f);
        _rateCarry -= count;
        Emit(count);
        _time += dt;
        if (_time < Duration - 1e-6f) return;
        if (Loop)
        {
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
        return new Particle(offset, direction * Speed, 0f, Lifetime, StartColor, Size);
    }

    private Vector3 RandomInCone()
    {
        // Uniform over the spherical cap of the cone's half-angle.
        float cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathUtil.Deg2Rad);
        float cos = 1f - (float)_random.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float azimuth = (float)_random.NextDouble() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(azimuth), cos, sin * MathF.Sin(azimuth));
    }

    private Vector3 RandomInSphere()
    {
        if (Radius <= 0f) return Vector3.Zero;
        while (true)
        {
            var v = new Vector3((float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f);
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
            Color c = p.Color * tint;
            if (FadeOut) c = c.WithAlpha(c.A * (1f - p.Age / p.Lifetime));
            Vector3 r = drawer.CameraRight * (p.Size / 2f), u = drawer.CameraUp * (p.Size / 2f);
            drawer.Quad(at - r + u, at + r + u, at + r - u, at - r - u, c, texture);
        }
    }
}
