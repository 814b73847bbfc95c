using Xunit;

namespace Game.Tests.Gameplay;

// A level waiting for its first touch runs every frame hook of the game, the screens and the camera; none of it may make
// garbage. The tutorial level and the heaviest shipped one (four vehicles, props, the skip button's checks).
public sealed class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(21)]
    public void AWaitingLevelAllocatesNothingFrameAfterFrame(int level)
    {
        using var main = new MainSceneFixture(level);
        main.Host.Step(300); // the level slides in, the screens settle and every list reaches its size

        long before = GC.GetAllocatedBytesForCurrentThread();
        main.Host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
