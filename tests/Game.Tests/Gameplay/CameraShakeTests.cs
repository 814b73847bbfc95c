/*
 * Steps a camera shake frame by frame in a headless host and checks its decay, its restart and its
 * flash sprite. The shared setup builds a pitched camera with an inactive flash child, then runs
 * one frame, which must come before any shake because the component takes its defaults and pitch
 * there. Each test disposes the host it gets back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Gameplay;

public sealed class CameraShakeTests
{
    private static (HeadlessHost host, CameraShake shake) Camera(float amount, float duration)
    {
        var host = new HeadlessHost();
        EngineRandom.InitState(5);
        var camera = new SceneObject("Camera");
        camera.Transform.LocalRotation = MathUtil.FromEuler(70f, 0f, 0f);
        var flash = new SceneObject("Flash", camera.Transform);
        flash.SetActive(false);
        CameraShake shake = camera.AddComponent<CameraShake>();
        shake.Flash = flash.AddComponent<SpriteRenderer>();
        shake.shakeAmount = amount;
        shake.shakeDuration = duration;
        host.Step(); // first frame: defaults and pitch captured
        return (host, shake);
    }

    [Fact]
    public void AShakeDecaysWithinItsAmplitudeAndEndsAfterAboutFiftyFramesAtSixty()
    {
        (HeadlessHost host, CameraShake shake) = Camera(4f, 1f);
        using var _ = host;
        shake.ShakeIt();
        Assert.True(shake.isRunning && shake.Flash!.SceneObject.ActiveSelf);
        int frames = 0;
        while (shake.isRunning && frames < 200)
        {
            // Read before the step, since the step itself shrinks the amplitude that bounds this
            // frame's yaw.
            float amplitude = shake.shakeAmount;
            host.Step();
            frames++;
            Vector3 euler = shake.Transform.LocalEulerAngles;
            // Euler angles can come back as 0 to 360, so a yaw of 358 is turned into -2 before its
            // size is compared.
            float yaw = euler.Y > 180f ? euler.Y - 360f : euler.Y;
            Assert.True(MathF.Abs(yaw) <= amplitude + 1e-3f);
            Assert.Equal(70f, euler.X, 2);
        }
        Assert.InRange(frames, 45, 56);
        Assert.False(shake.Flash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ShakeItDuringAShakeRestartsFromTheDefaultsInTheSameRoutine()
    {
        (HeadlessHost host, CameraShake shake) = Camera(4f, 1f);
        using var _ = host;
        shake.ShakeIt();
        host.Step(20);
        // Switched off by hand, so that a restart that flashed again would show.
        shake.Flash!.SceneObject.SetActive(false);
        shake.ShakeIt();
        Assert.Equal(1f, shake.shakeDuration);
        Assert.False(shake.Flash.SceneObject.ActiveSelf); // no second flash
        host.Step();
        Assert.True(shake.shakeDuration < 1f && shake.shakeDuration > 0.9f); // one routine decays it once a frame
    }

    [Fact]
    public void ATinyDefaultEndsInTheFirstStep()
    {
        (HeadlessHost host, CameraShake shake) = Camera(4f, 0.01f);
        using var _ = host;
        shake.ShakeIt();
        // No frame is stepped: a duration of 0.01 is used up within the ShakeIt call.
        Assert.False(shake.isRunning);
        Assert.False(shake.Flash!.SceneObject.ActiveSelf);
    }
}
