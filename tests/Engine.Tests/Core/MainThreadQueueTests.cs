/*
 * Checks that actions posted to the runtime's main-thread queue run inside a later Step, on the
 * thread that calls it, and not at the moment of posting.
 */
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void ActionPostedFromAnotherThreadRunsOnTheMainThreadInTheNextFrame()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        int? frame = null;
        var worker = new Thread(() => host.Runtime.MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            frame = Time.FrameCount;
        }));
        worker.Start();
        // Joining makes sure the action is queued before the check and the step, so the result
        // does not hang on thread timing.
        worker.Join();
        Assert.Null(ranOn);
        host.Step();
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(1, frame);
    }

    [Fact]
    public void ActionPostedWhileDrainingWaitsForTheNextFrame()
    {
        using var host = new HeadlessHost();
        var order = new List<int>();
        host.Runtime.MainThread.Post(() =>
        {
            order.Add(Time.FrameCount);
            // Posted while frame 1 empties the queue, so it runs in frame 2; an action that
            // reposts itself therefore cannot hold up a frame.
            host.Runtime.MainThread.Post(() => order.Add(Time.FrameCount));
        });
        host.Step(2);
        Assert.Equal(new[] { 1, 2 }, order);
    }
}
