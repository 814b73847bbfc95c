using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Emits camera-facing particles in a cone around its node's up (+Y): a burst when played and a steady rate while
/// emitting. Simulated in game time every frame, with or without a window. Each particle is a quad showing the
/// material's texture (white without one) in its colour times the material's, blended over what lies behind.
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

    /// <summary>Fraction by which a new particle's size may fall short of <see cref="Size"/>, at random (0 to 1).</summary>
    public float SizeVariation;

    /// <summary>Fraction by which a new particle's speed may fall short of <see cref="Speed"/>, at random (0 to 1).</summary>
    public float SpeedVariation;

    /// <summary>Multiplier on a particle's size at the end of its life, reached linearly (above 1 grows, below 1 shrinks).</summary>
    public float SizeAtEnd = 1f;

    /// <summary>Air drag: a particle's velocity shrinks by the factor e^-Drag each second; 0 keeps it.</summary>
    public float Drag;

    /// <summary>Greatest turn rate in degrees per second; above 0 each particle starts at a random angle and turns at a random rate up to this, either way.</summary>
    public float Spin;

    /// <summary>Greatest flip rate in turns per second; above 0 each particle flips over at a random rate from half this up, like a falling scrap of paper.</summary>
    public float Flutter;

    /// <summary>Multiplier on world gravity (9.81 down).</summary>
    public float Gravity;

    /// <summary>Colour of new particles.</summary>
    public Color StartColor = Color.White;

    /// <summary>Colours a new particle picks one of at random, times <see cref="StartColor"/>; empty uses <see cref="StartColor"/> alone.</summary>
    public Color[] ColorChoices = [];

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

    /// <summary>Starts emitting (with the burst) unless already emitting; the active systems below it start too.</summary>
    public void Play()
    {
        foreach (ParticleSystem system in WithChildren())
        {
            if (system.IsEmitting && !system._startPending) continue;
            system.Start();
            system._startPending = false;
            system.Emit(system.Burst);
        }
    }

    /// <summary>Stops emitting, here and in the active systems below; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        foreach (ParticleSystem system in WithChildren())
        {
            system.IsPlaying = false;
            system.IsEmitting = false;
            system._startPending = false;
            if (clear) system._particles.Clear();
        }
    }

    /// <summary>Removes every live particle, here and in the active systems below.</summary>
    public void Clear()
    {
        foreach (ParticleSystem system in WithChildren()) system._particles.Clear();
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        // A burst grows the list once, to its size, rather than by doubling through every size below it.
        if (count > 0) _particles.EnsureCapacity(Math.Min(MaxParticles, _particles.Count + count));
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(NewParticle());
    }

    /// <summary>This system, then those on the active objects below it, so one effect can be made of several.</summary>
    private IEnumerable<ParticleSystem> WithChildren()
    {
        yield return this;
        foreach (Transform child in Transform.Children)
            foreach (ParticleSystem system in child.SceneObject.GetComponentsInChildren<ParticleSystem>())
                yield return system;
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
