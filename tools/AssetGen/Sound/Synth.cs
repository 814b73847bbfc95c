namespace AssetGen.Sound;

/// <summary>
/// A short mono clip being built: notes, sweeps and noise bursts are mixed in, then <see cref="Finish"/> fades the
/// ends and normalises the peak.
/// </summary>
internal sealed class Synth(float seconds, uint seed = 1)
{
    public enum Wave { Sine, Triangle, Soft, Bell }

    /// <summary>The peak every clip is normalised to: -1 dBFS.</summary>
    public static readonly float Peak = MathF.Pow(10, -1 / 20f);

    private const int Rate = WavFile.SampleRate;
    private readonly float[] _mix = new float[(int)(seconds * Rate)];
    private uint _noise = seed == 0 ? 1u : seed;

    /// <summary>
    /// Adds a note from <paramref name="at"/> seconds, lasting <paramref name="length"/>, gliding from
    /// <paramref name="from"/> to <paramref name="to"/> Hz, rising over <paramref name="attack"/> seconds and
    /// dying away with time constant <paramref name="decay"/>.
    /// </summary>
    public Synth Note(float at, float length, float from, float to, float gain, Wave wave = Wave.Sine, float attack = 0.005f, float decay = 0.2f)
    {
        double phase = 0, modPhase = 0;
        int start = (int)(at * Rate), n = (int)(length * Rate);
        for (int i = 0; i < n && start + i < _mix.Length; i++)
        {
            float t = i / (float)Rate;
            float f = from * MathF.Pow(to / from, t / length);
            phase += 2 * Math.PI * f / Rate;
            modPhase += 2 * Math.PI * f * 3.5 / Rate;
            float env = Envelope(t, length, attack, decay);
            float s = wave switch
            {
                Wave.Triangle => (float)(2 / Math.PI * Math.Asin(Math.Sin(phase))),
                // Odd harmonics rolled off: a square's brightness without its harshness.
                Wave.Soft => (float)(Math.Sin(phase) + Math.Sin(3 * phase) / 5 + Math.Sin(5 * phase) / 12),
                Wave.Bell => (float)Math.Sin(phase + 1.8 * env * Math.Sin(modPhase)),
                _ => (float)Math.Sin(phase),
            };
            _mix[start + i] += s * env * gain;
        }
        return this;
    }

    /// <summary>
    /// Adds a noise burst, low-passed with a cut-off gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// (a falling cut-off thumps, a sweeping one whooshes).
    /// </summary>
    public Synth Noise(float at, float length, float gain, float fromHz, float toHz, float attack = 0.002f, float decay = 0.1f)
    {
        int start = (int)(at * Rate), n = (int)(length * Rate);
        float low = 0, low2 = 0;
        for (int i = 0; i < n && start + i < _mix.Length; i++)
        {
            float t = i / (float)Rate;
            float cutoff = fromHz * MathF.Pow(toHz / fromHz, t / length);
            float k = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Rate);
            low += (NextNoise() - low) * k;
            low2 += (low - low2) * k;
            _mix[start + i] += low2 * Envelope(t, length, attack, decay) * gain;
        }
        return this;
    }

    /// <summary>The clip: 3 ms fade in, 10 ms fade out, peak at <see cref="Peak"/>.</summary>
    public float[] Finish()
    {
        int fadeIn = Rate * 3 / 1000, fadeOut = Rate / 100;
        for (int i = 0; i < fadeIn && i < _mix.Length; i++) _mix[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut && i < _mix.Length; i++) _mix[_mix.Length - 1 - i] *= i / (float)fadeOut;
        float peak = _mix.Max(MathF.Abs);
        if (peak == 0) throw new InvalidOperationException("A silent clip.");
        return _mix.Select(s => s / peak * Peak).ToArray();
    }

    private static float Envelope(float t, float length, float attack, float decay)
    {
        float rise = MathF.Min(t / attack, 1);
        float release = MathF.Min((length - t) / 0.01f, 1);
        return rise * MathF.Exp(-t / decay) * MathF.Max(release, 0);
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2 - 1;
    }
}
