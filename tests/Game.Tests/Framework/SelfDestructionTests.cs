/*
 * Runs two small effect components in a headless host to pin down when an effect's scene object is
 * destroyed and when it is only switched off. Each test builds its own host before any scene
 * object and disposes it on exit. Options are set on a component before the call that acts on
 * them, and frames are stepped only where the test has to wait for time or for a frame.
 */
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Framework;

public sealed class SelfDestructionTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void DelayRunsInGameOrRealTime(bool ignoreTimeScale, bool goneWhilePaused)
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject("effect").AddComponent<AutoDesactive>();
        effect.IgnoreTimeScale = ignoreTimeScale;
        Time.TimeScale = 0f;
        effect.Init();
        // Game time stands still at scale 0, so a delay can only run out here if it counts real
        // time.
        host.StepSeconds(1.1f);
        Assert.Equal(!goneWhilePaused, effect.SceneObject.IsAlive);

        Time.TimeScale = 1f;
        host.StepSeconds(1.1f);
        Assert.False(effect.SceneObject.IsAlive);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void DeactivationDestroysOnlyWhenDismissedWhenInvisible(bool dismiss, bool aliveAfter)
    {
        using var host = new HeadlessHost();
        var effect = new SceneObject("effect").AddComponent<AutoDesactive>();
        effect.DismissWhenInvisible = dismiss;
        effect.Desactive();
        host.Step();
        Assert.Equal(aliveAfter, effect.SceneObject.IsAlive);
        // Both rows end inactive, so switching off happens whether or not the object is destroyed.
        Assert.False(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnimationTargetsDestroyOnlyWhenDismissedByAnimEvent()
    {
        using var host = new HeadlessHost();
        var keep = new SceneObject("keep").AddComponent<AutoDesactive>();
        keep.OnAnimationPlayFinished(1);
        var drop = new SceneObject("drop").AddComponent<AutoDesactive>();
        drop.DismissByAnimEvent = true;
        drop.OnAnimationPlayFinished2("x");
        Assert.True(keep.SceneObject.IsAlive);
        Assert.False(drop.SceneObject.IsAlive);
    }

    [Fact]
    public void AnimationEventRelaysToEverySubscriberInOrder()
    {
        using var host = new HeadlessHost();
        var relay = new SceneObject("relay").AddComponent<AnimationEvent>();
        // Raising the event with no subscriber must not throw.
        relay.OnAnimFinished();
        var calls = new List<int>();
        relay.onAnimFinished += () => calls.Add(1);
        relay.onAnimFinished += () => calls.Add(2);
        relay.OnAnimFinished();
        Assert.Equal(new[] { 1, 2 }, calls);
    }
}
