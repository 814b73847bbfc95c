namespace Engine.Hosting;

/// <summary>Tells from measured frame times when frames come faster than the display refreshes, so vsync is not honoured and the host must cap the rate.</summary>
internal sealed class FrameCapDetector
{
    /// <summary>The refresh rate assumed when the display reports none.</summary>
    public const int FallbackRefreshRate = 60;

    // Frames judged together; their median ignores the odd short frame that a honoured vsync still gives.
    private const int SampleCount = 30;

    // A median frame this much shorter than one refresh cannot have waited for it.
    private const float FastShareOfRefresh = 0.75f;

    private readonly float[] _samples = new float[SampleCount];
    private int _count;

    /// <summary>Watches frames against <paramref name="refreshRate"/> (per second; 0 or less when unknown).</summary>
    public FrameCapDetector(int refreshRate) => RefreshRate = refreshRate > 0 ? refreshRate : FallbackRefreshRate;

    /// <summary>The rate to cap at: the display's refresh rate, or the fallback.</summary>
    public int RefreshRate { get; }

    /// <summary>True once frames were found to come faster than <see cref="RefreshRate"/>.</summary>
    public bool CapNeeded { get; private set; }

    /// <summary>Takes one measured frame time in seconds; true for the frame that shows a cap is needed, once.</summary>
    public bool Observe(float frameSeconds)
    {
        if (CapNeeded) return false;
        _samples[_count++] = frameSeconds;
        if (_count < SampleCount) return false;
        _count = 0;
        Array.Sort(_samples);
        CapNeeded = _samples[SampleCount / 2] < FastShareOfRefresh / RefreshRate;
        return CapNeeded;
    }
}
