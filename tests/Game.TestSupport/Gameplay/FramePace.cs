using Engine.Hosting;

namespace Game.Tests.Gameplay;

/// <summary>How the frames of a headless run are timed: a cycle of frame times, one entry per frame.</summary>
internal sealed class FramePace(string name, params float[] frameTimes)
{
    /// <summary>Every frame the same: a display refreshing <paramref name="fps"/> times a second.</summary>
    public static FramePace Steady(int fps) => new($"{fps} fps", 1f / fps);

    /// <summary>A busy machine: frames anywhere from 1/144 s to 1/30 s, in no order a physics step lines up with.</summary>
    public static readonly FramePace Uneven = new("uneven", 1f / 144, 1f / 30, 1f / 90, 1f / 144, 1f / 61, 1f / 37, 1f / 120, 1f / 144, 1f / 45, 1f / 75, 1f / 131);

    /// <summary>Runs one frame of the time this pace gives the host's next frame.</summary>
    public void Step(HeadlessHost host)
    {
        host.FrameTime = frameTimes[host.Runtime.Clock.FrameCount % frameTimes.Length];
        host.Step();
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
