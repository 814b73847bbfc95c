using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Emits camera-facing particles in a cone around its node's up (+Y): a burst when played and a steady rate while
/// emitting. Simulated in game time every frame, with or without a window.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = new();
    private Random _random = new(0);
    private float _time;
    private float _rateCarry;
    private bool _startPending;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration = 1f;

    /// <summary>Whether emission starts another cycle (and burst) when one ends.</summary>
    public bool Loop;

    /// <summary>Whether the system plays when it is enabled; its first burst comes with the next particle update, so settings made right after adding it apply.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float Rate = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Starting speed in units per second.</summary>
    public float Speed = 5f;

    /// <summary>Particle size in world units.</summary>
    public float Size = 0.2f;

    /// <summary>Multiplier on world gravity (9.81 down).</summary>
    public float Gravity;

    /// <summary>Colour of new particles.</summary>
    public Color StartColor = Color.White;

    /// <summary>Whether particles fade to transparent over their life.</summary>
    public bool FadeOut = true;

    /// <summary>Half-angle in degrees of the emission cone around the node's up; 180 emits in every direction.</summary>
    public float Spread = 25f;

    /// <summary>Radius of the sphere new particles start in.</summary>
    public float Radius;

    /// <summary>Where particles live once emitted.</summary>
    public SimulationSpace Space = SimulationSpace.Local;

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles = 1000;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that does not loop has ended and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether new particles are being emitted by rate.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>The number of live particles.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>The live particles, in <see cref="Space"/>.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Seeds the generator that spreads particles, for repeatable effects.</summary>
    public void SetSeed(int seed) => _random = new Random(seed);

    /// <summary>Starts emitting (with the burst) unless already emitting.</summary>
    public void Play()
    {
        if (IsEmitting && !_startPending) return;
        Start();
        _startPending = false;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        _startPending = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _particles.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(NewParticle());
    }

    private void Start()
    {
        IsPlaying = true;
        IsEmitting = true;
        _time = 0f;
        _rateCarry = 0f;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        RenderSystem.Of(this).Particles.Add(this);
        if (PlayOnEnable && !IsEmitting)
        {
            Start();
            _startPending = true;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        RenderSystem.Of(this).Particles.Remove(this);
    }
}
