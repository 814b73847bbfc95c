using System.Numerics;

namespace AssetGen.Drawing;

/// <summary>Seeded value noise that wraps around a square period, so textures made of it tile without seams.</summary>
internal sealed class Noise(uint seed, int period)
{
    /// <summary>A value in [0, 1) for a lattice point, from an integer hash (same on every machine).</summary>
    public float Lattice(int x, int y)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        uint h = seed ^ (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u;
        h ^= h >> 13; h *= 0x5BD1E995u; h ^= h >> 15; h *= 0x27D4EB2Fu; h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth noise in [0, 1) at <paramref name="p"/> measured in lattice cells.</summary>
    public float At(Vector2 p)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y);
        float fx = p.X - x, fy = p.Y - y;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Lattice(x, y), b = Lattice(x + 1, y), c = Lattice(x, y + 1), d = Lattice(x + 1, y + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves of noise over a texture <paramref name="size"/> pixels wide, the coarsest <paramref name="cells"/> cells across.</summary>
    public float Fractal(Vector2 pixel, float size, int cells, int octaves)
    {
        float sum = 0, weight = 0, amp = 1;
        for (int o = 0; o < octaves; o++)
        {
            int n = cells << o;
            // Each octave uses its own wrap so every octave still tiles over the texture.
            var octave = new Noise(seed + (uint)o * 7919u, n);
            sum += octave.At(pixel / size * n) * amp;
            weight += amp;
            amp *= 0.5f;
        }
        return sum / weight;
    }
}
