using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;

/// <summary>Flashes the screen white and shakes the game camera about its vertical axis with an amplitude that dies away.</summary>
public class CameraShake : Behaviour
{
    /// <summary>A white sprite covering the view; its object is hidden at rest.</summary>
    public SpriteRenderer? Flash;

    /// <summary>Shake once on the first frame.</summary>
    public bool debugMode;

    /// <summary>Current amplitude in degrees; its scene value becomes the default amplitude.</summary>
    public float shakeAmount;

    /// <summary>Current remaining shake, decaying toward 0; its scene value becomes the default duration.</summary>
    public float shakeDuration;

    /// <summary>Remaining shake over the shake at start, as of the last step.</summary>
    public float shakePercentage;

    /// <summary>Amplitude when the shake was started.</summary>
    public float startAmount;

    /// <summary>Remaining shake when the shake was started.</summary>
    public float startDuration;

    /// <summary>The shake routine is running.</summary>
    public bool isRunning;

    /// <summary>Ease the camera toward each shaken rotation instead of setting it.</summary>
    public bool smooth;

    /// <summary>Easing rate when <see cref="smooth"/> is set.</summary>
    public float smoothAmount = 5f;

    internal float defaultShake;
    internal float defaultDuration;
    internal float cameraXRot;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (debugMode) ShakeCamera();
        defaultShake = shakeAmount;
        defaultDuration = shakeDuration;
        cameraXRot = MathUtil.Wrap360(Transform.EulerAngles.X);
    }

    /// <summary>Shakes from the defaults, whatever is running.</summary>
    public void ShakeIt()
    {
        shakeAmount = 0f;
        shakeDuration = 0f;
        ShakeCamera(defaultShake, defaultDuration);
    }

    /// <summary>Strengthens and lengthens the shake by <paramref name="amount"/> and <paramref name="duration"/>, starting it when idle.</summary>
    public void ShakeCamera(float amount, float duration)
    {
        shakeAmount += amount;
        shakeDuration += duration;
        ShakeCamera();
    }

    /// <summary>Shakes with the current amplitude and duration, starting the shake when idle.</summary>
    public void ShakeCamera()
    {
        startAmount = shakeAmount;
        startDuration = shakeDuration;
        if (!isRunning) StartRoutine(Shake());
    }

    /// <summary>The shake: one flash, then a new yaw every frame until the remaining shake has died away.</summary>
    public IEnumerator Shake()
    {
        isRunning = true;
        if (Flash != null)
        {
            SpriteRenderer flash = Flash;
            flash.SceneObject.SetActive(true);
            flash.Color = Color.White;
            Tween.Sequence()
                .Append(Tween.Color(flash, new Color(1f, 1f, 1f, 0.5f), 0.6f))
                .AppendCallback(() => flash.SceneObject.SetActive(false));
        }

        while (shakeDuration > 0.01f)
        {
            float yaw = EngineRandom.InsideUnitSphere.Y * shakeAmount;
            shakePercentage = shakeDuration / startDuration;
            shakeAmount = startAmount * shakePercentage;
            float dt = Time.DeltaTime;
            shakeDuration -= shakeDuration * Math.Clamp(dt * 5.5f, 0f, 1f);

            Quaternion target = MathUtil.FromEuler(cameraXRot, yaw, 0f);
            Transform.LocalRotation = smooth
                ? Quaternion.Lerp(Transform.LocalRotation, target, Math.Clamp(dt * smoothAmount, 0f, 1f))
                : target;
            yield return null;
        }
        Flash?.SceneObject.SetActive(false);
        isRunning = false;
    }
}
