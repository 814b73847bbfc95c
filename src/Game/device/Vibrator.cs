using Engine.Core;
using Qorn;

/// <summary>The haptic pulses the game asks for, honouring the player's vibration switch.</summary>
public static class Vibrator
{
    /// <summary>A light pulse.</summary>
    public static void ImpactLight() => LightPulse();

    /// <summary>A light pulse.</summary>
    public static void VibratorLight() => LightPulse();

    /// <summary>The pulse of a won level: the same light pulse.</summary>
    public static void VibratorMedium() => LightPulse();

    /// <summary>Has no pulse of its own on this device.</summary>
    public static void VibratorHeavy() { }

    /// <summary>Has no pulse of its own on this device.</summary>
    public static void VibrateDefault() { }

    /// <summary>The device's default vibration, without the pulse spacing; the desktop has none, so it is logged.</summary>
    public static void Vibrate()
    {
        if (Game.User.VibratorEnable.Value) Log.Info("[Vibrator] default vibration");
    }

    private static void LightPulse()
    {
        // A scene without a vibration component simply gets no pulse.
        VibratorAndroid? device = VibratorAndroid.Instance;
        if (Game.User.VibratorEnable.Value && Component.Live(device) && device!.m_isVibratoring) device.PlayLightShake();
    }
}
