using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class ForceTests
{
    private const float Step = 0.02f;
    private const float Mass = 2f;

    // A unit box of mass 2 at the origin, no gravity; the blast centre sits at (cx, 0, 0).
    [Theory]
    [InlineData(10f, 0.5f, 5f, 0f, 10f, 0f)]         // centre on the surface: full force, straight away
    [InlineData(10f, 3f, 5f, 0f, 5f, 0f)]            // 2.5 from the surface: half force
    [InlineData(10f, 6f, 5f, 0f, 0f, 0f)]            // 5.5 from the surface, radius 5: nothing
    [InlineData(10f, 0.5f, 5f, 0.5f, 7.0710678f, 7.0710678f)] // centre lowered by 0.5: pushed up and away at 45°
    [InlineData(10f, 20f, 0f, 0f, 10f, 0f)]          // radius 0: full force at any distance
    [InlineData(0f, 0.5f, 0f, 0f, 0f, 0f)]           // an all-zero record pushes nothing
    public void ExplosionForceFallsOffLinearlyAndLiftsByTheModifier(float force, float cx, float radius, float upwards, float awayForce, float upForce)
    {
        using var host = new HeadlessHost { FrameTime = Step };
        RigidBody body = UnitBox();
        body.AddExplosionForce(force, new Vector3(cx, 0, 0), radius, upwards);
        host.Step(2);
        // Force mode: the velocity changes by F·dt/m; the body lies on the -X side of the centre.
        Vector3 expected = new Vector3(-awayForce, upForce, 0) * Step / Mass;
        AssertNear(expected.X, body.Velocity.X);
        AssertNear(expected.Y, body.Velocity.Y);
        AssertNear(0f, body.Velocity.Z);
    }

    [Theory]
    [InlineData(ForceMode.Force, Step / Mass)]
    [InlineData(ForceMode.Impulse, 1f / Mass)]
    public void ForceModesScaleTheVelocityChange(ForceMode mode, float perUnit)
    {
        using var host = new HeadlessHost { FrameTime = Step };
        RigidBody body = UnitBox();
        body.AddForce(new Vector3(0, 0, 3), mode);
        host.Step(2);
        AssertNear(3f * perUnit, body.Velocity.Z);
    }

    [Fact]
    public void AKinematicBodyIgnoresForces()
    {
        using var host = new HeadlessHost { FrameTime = Step };
        RigidBody body = UnitBox();
        body.IsKinematic = true;
        body.AddForce(Vector3.One * 100, ForceMode.Impulse);
        body.AddExplosionForce(100, Vector3.UnitX, 5);
        host.Step(2);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    // Jitter's default damping takes 0.2 % of the velocity per step.
    private static void AssertNear(float expected, float actual) => Assert.Equal(expected, actual, MathF.Abs(expected) * 0.01f + 1e-5f);

    private static RigidBody UnitBox()
    {
        BoxCollider box = PhysicsScene.Box("box", Vector3.Zero, Vector3.One);
        var body = box.SceneObject.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Mass = Mass;
        return body;
    }
}
