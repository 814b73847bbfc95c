namespace Engine.Core;

/// <summary>Game and real time of a runtime; game time is fixed during a frame and scaled by <see cref="TimeScale"/>.</summary>
public sealed class Clock
{
    /// <summary>The longest frame the game sees; longer gaps (a debugger stop, a dragged window) are cut to this.</summary>
    public const float MaxFrameDelta = 1f / 3f;

    /// <summary>The fixed physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Multiplies game time; 0 pauses it while real time goes on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be finite and not negative.");
    }

    /// <summary>Game seconds since start, at the start of this frame.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start, at the start of this frame.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds this frame took (capped, scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame took, capped at <see cref="MaxFrameDelta"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while fixed physics steps run (delta time reads as the fixed step then).</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Game seconds that have passed since the latest fixed step, below one step; the next step takes them up.</summary>
    public float SinceFixedStep { get; internal set; }

    internal void Advance(float rawDelta)
    {
        if (!float.IsFinite(rawDelta) || rawDelta < 0f) rawDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = Math.Min(rawDelta, MaxFrameDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        GameTime += DeltaTime;
        RealTime += rawDelta;
    }
}
