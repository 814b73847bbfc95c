/*
 * Checks the vector easing helpers by feeding each result back in or by comparing a single step
 * with its limit.
 */
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class MathUtilTests
{
    [Fact]
    public void SmoothDampApproachesWithoutOvershootCarryingItsVelocity()
    {
        Vector3 current = Vector3.Zero, velocity = Vector3.Zero, target = new(10f, 0f, 0f);
        float last = 0f;
        for (int i = 0; i < 200; i++)
        {
            current = MathUtil.SmoothDamp(current, target, ref velocity, 0.3f, 1000f, 1f / 60f);
            // Each step must neither fall back nor pass the goal. The 200 steps cover about 3.3 s,
            // some eleven smooth times, enough to settle within two decimals of 10.
            Assert.True(current.X >= last && current.X <= 10f);
            last = current.X;
        }
        Assert.Equal(10f, current.X, 2);
        Assert.True(velocity.X >= 0f);
    }

    [Fact]
    public void SmoothDampLimitsTheChangeToMaxSpeedTimesSmoothTime()
    {
        Vector3 velocity = Vector3.Zero;
        // The goal is clamped to 1 x 0.5 away; one short step moves only part of that.
        Vector3 next = MathUtil.SmoothDamp(Vector3.Zero, new Vector3(100f, 0f, 0f), ref velocity, 0.5f, 1f, 0.1f);
        Assert.InRange(next.X, 0.001f, 0.5f);
    }

    /// <summary>
    /// From 0 towards 2, a step of 0.5 lands on 0.5, while a step of 3 would overshoot and is cut
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 2f)]
    public void MoveTowardsStopsOnTheTarget(float step, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowards(Vector3.Zero, new Vector3(2f, 0f, 0f), step).X, 5);
}
