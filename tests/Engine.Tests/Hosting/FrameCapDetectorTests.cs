using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Hosting;

public sealed class FrameCapDetectorTests
{
    [Theory]
    [InlineData(60, 1f / 60f, 0)] // vsync honoured
    [InlineData(75, 1f / 75f, 0)]
    [InlineData(144, 1f / 144f, 0)]
    [InlineData(60, 1f / 30f, 0)] // slower than the display: nothing to cap
    [InlineData(60, 1f / 160f, 60)] // vsync ignored
    [InlineData(144, 1f / 800f, 144)]
    [InlineData(0, 1f / 60f, 0)] // an unknown refresh rate counts as 60
    [InlineData(0, 1f / 160f, 60)]
    public void CapsAtTheRefreshRateOnlyWhenFramesComeFaster(int refreshRate, float frameSeconds, int expectedCap)
    {
        var detector = new FrameCapDetector(refreshRate);
        int decisions = 0;
        for (int i = 0; i < 600; i++)
            if (detector.Observe(Jittered(frameSeconds, i))) decisions++;

        Assert.Equal(expectedCap != 0, detector.CapNeeded);
        Assert.Equal(expectedCap != 0 ? 1 : 0, decisions);
        if (expectedCap != 0) Assert.Equal(expectedCap, detector.RefreshRate);
    }

    [Fact]
    public void FramesThatTurnFastLaterAreStillCaught()
    {
        var detector = new FrameCapDetector(60);
        for (int i = 0; i < 300; i++) Assert.False(detector.Observe(Jittered(1f / 60f, i)));
        bool decided = false;
        for (int i = 0; i < 60; i++) decided |= detector.Observe(Jittered(1f / 500f, i));
        Assert.True(decided);
    }

    // Measured frames are uneven: +-10 % around the mean, a near-zero frame now and then (a swap chain catching up)
    // and a long one (a scene load).
    private static float Jittered(float mean, int i) => (i % 7) switch
    {
        3 => 0.0005f,
        5 when i % 70 == 5 => 0.25f,
        _ => mean * (1f + 0.1f * MathF.Sin(i * 1.7f)),
    };
}
