/*
 * Tests the vibration calls from the static Vibrator through the VibratorAndroid component to the
 * recorded Android bridge calls. They cover the delay between pulses, which operations reach the
 * device, the user's vibration switch, and the cases with no platform or no component.
 * m_isVibratoring is true while a new pulse may start; a pulse sets it to false until the delay
 * has passed.
 */
using Engine.Core;
using Platform.Android;
using Xunit;

namespace Game.Tests.Device;

public sealed class VibrationTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory rows name an operation and the delegate
    /// is looked up here.
    /// </summary>
    private static readonly Dictionary<string, Action> Operations = new()
    {
        ["ImpactLight"] = Vibrator.ImpactLight,
        ["VibratorLight"] = Vibrator.VibratorLight,
        ["VibratorMedium"] = Vibrator.VibratorMedium,
        ["VibratorHeavy"] = Vibrator.VibratorHeavy,
        ["VibrateDefault"] = Vibrator.VibrateDefault,
        ["Vibrate"] = Vibrator.Vibrate,
    };

    /// <summary>
    /// The bridge log can hold calls to other classes, so only those to the vibrator class are
    /// counted.
    /// </summary>
    private static BridgeCall[] VibratorCalls(DeviceFixture fx) =>
        fx.Platform!.Android.Calls.Where(c => c.Class == AndroidVibrator.ClassName).ToArray();

    /// <summary>
    /// The delay lies above 0.1 and at most 0.2 seconds. A pulse that passes makes two calls,
    /// GetInstance and then SetVibrator, so two pulses give four.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.2f, 2)]
    public void PulsesCloserThanTheDelayAreDropped(float gap, int pulses)
    {
        using var fx = new DeviceFixture();
        fx.Add<VibratorAndroid>("Vibrator");

        Vibrator.VibratorMedium();
        fx.Host.StepSeconds(gap);
        Vibrator.VibratorMedium();

        BridgeCall[] calls = VibratorCalls(fx);
        Assert.Equal(pulses * 2, calls.Length);
        Assert.Equal(new BridgeCall(AndroidVibrator.ClassName, "GetInstance", "Vibrator"), calls[0]);
        Assert.Equal(new BridgeCall(AndroidVibrator.ClassName, "SetVibrator", "[15 30], -1"), calls[1]);
    }

    [Theory]
    [InlineData("ImpactLight", true, true)]
    [InlineData("VibratorLight", true, true)]
    [InlineData("VibratorMedium", true, true)]
    [InlineData("VibratorHeavy", true, false)]
    [InlineData("VibrateDefault", true, false)]
    [InlineData("Vibrate", true, false)]
    [InlineData("ImpactLight", false, false)]
    [InlineData("VibratorLight", false, false)]
    [InlineData("VibratorMedium", false, false)]
    [InlineData("Vibrate", false, false)]
    public void OnlyTheLightPulsesReachTheVibratorAndOnlyWhileVibrationIsOn(string operation, bool enabled, bool pulses)
    {
        using var fx = new DeviceFixture();
        VibratorAndroid device = fx.Add<VibratorAndroid>("Vibrator");
        Qorn.Game.User.VibratorEnable.Value = enabled;
        // Drops the lines logged so far, so the check at the end sees only what the operation
        // writes.
        fx.TakeLog();

        Operations[operation]();

        Assert.Equal(pulses, VibratorCalls(fx).Length > 0);
        // The flag is read without stepping the host, so a pulse just sent still holds it at
        // false.
        Assert.Equal(!pulses, device.m_isVibratoring);
        // The default vibration has no device here; it only leaves a line when vibration is on.
        Assert.Equal(operation == "Vibrate" && enabled, fx.TakeLog().Contains("[Vibrator] default vibration"));
    }

    /// <summary>
    /// The flag drops and recovers by time alone, with no bridge call needed, so callers see the
    /// same pacing without a platform.
    /// </summary>
    [Fact]
    public void WithoutTheAndroidSideTheReadyFlagStillCycles()
    {
        using var fx = new DeviceFixture(platform: false);
        VibratorAndroid device = fx.Add<VibratorAndroid>("Vibrator");

        Vibrator.VibratorMedium();
        Assert.False(device.m_isVibratoring);
        fx.Host.StepSeconds(0.2f);
        Assert.True(device.m_isVibratoring);
    }

    /// <summary>
    /// With no component added, the static call must return quietly instead of throwing.
    /// </summary>
    [Fact]
    public void AWonLevelWithoutAVibrationComponentDoesNothing()
    {
        using var fx = new DeviceFixture();
        Vibrator.VibratorMedium();
        Assert.Empty(VibratorCalls(fx));
    }

    [Fact]
    public void TheFirstVibrationComponentSurvivesSceneLoadsAndALaterCopyRemovesItsObject()
    {
        using var fx = new DeviceFixture();
        VibratorAndroid first = fx.Add<VibratorAndroid>("First");
        // Instance is already taken when this one is added, so its whole object is removed, not
        // just the component.
        VibratorAndroid second = fx.Add<VibratorAndroid>("Second");

        Assert.Same(first, VibratorAndroid.Instance);
        Assert.Same(fx.Host.Runtime.Survivors, first.SceneObject.Scene);
        Assert.False(second.SceneObject.IsAlive);
    }
}
