using System.Numerics;

namespace Engine.Core;

/// <summary>A xorshift128 generator, seedable and with a copyable state for tests; each runtime has its own (<see cref="Runtime.Random"/>).</summary>
public sealed class RandomGenerator
{
    private RandomState _state;

    /// <summary>Creates a generator seeded with <paramref name="seed"/>.</summary>
    public RandomGenerator(int seed) => InitState(seed);

    /// <summary>The generator's full state; assign a saved one to replay a sequence.</summary>
    public RandomState State
    {
        get => _state;
        set => _state = value.IsZero ? Seeded(0) : value;
    }

    /// <summary>Reseeds the generator.</summary>
    public void InitState(int seed) => _state = Seeded(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An int in [<paramref name="min"/>, <paramref name="max"/>), or <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(NextUInt() % (uint)(max - min));
    }

    /// <summary>A point inside the unit sphere, uniformly spread.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    private uint NextUInt()
    {
        RandomState s = _state;
        uint t = s.X ^ (s.X << 11);
        _state = new RandomState(s.Y, s.Z, s.W, s.W ^ (s.W >> 19) ^ t ^ (t >> 8));
        return _state.W;
    }

    private static RandomState Seeded(int seed)
    {
        // Spread the seed over four words so that nearby seeds give unrelated sequences.
        uint x = (uint)seed;
        uint y = x * 1812433253u + 1u;
        uint z = y * 1812433253u + 1u;
        uint w = z * 1812433253u + 1u;
        var s = new RandomState(x, y, z, w);
        return s.IsZero ? new RandomState(1, 2, 3, 4) : s;
    }
}

/// <summary>The four words of a <see cref="RandomGenerator"/>'s state.</summary>
public readonly record struct RandomState(uint X, uint Y, uint Z, uint W)
{
    internal bool IsZero => (X | Y | Z | W) == 0;
}
