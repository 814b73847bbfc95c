namespace Engine.Core;

/// <summary>The current runtime's clock, for code that reads time the way a game engine offers it.</summary>
public static class Time
{
    private static Clock Clock => Runtime.Current?.Clock ?? throw new InvalidOperationException("No engine runtime is running.");

    /// <summary>Game seconds since start (scaled), fixed within a frame.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real seconds since start (unaffected by the time scale).</summary>
    public static float RealTime => (float)Clock.RealTime;

    /// <summary>Game seconds of this frame, or the fixed step inside a physics step.</summary>
    public static float DeltaTime => Clock.InPhysicsStep ? FixedDeltaTime : Clock.DeltaTime;

    /// <summary>Real seconds of this frame, capped.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>The fixed physics step.</summary>
    public static float FixedDeltaTime => Clock.FixedStep;

    /// <summary>Game seconds since the latest fixed step, below one step: how far this frame runs ahead of the physics.</summary>
    public static float SinceFixedStep => Clock.SinceFixedStep;

    /// <summary>The time scale; 0 pauses game time.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Frames begun since start.</summary>
    public static int FrameCount => Clock.FrameCount;
}
