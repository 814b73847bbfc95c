using Engine.Core;
using Platform;

/// <summary>
/// Sends light pulses to the Android side's vibrator class and keeps them at least <see cref="vibratorTimeDelay"/>
/// apart. The first one is kept across scene loads; a later copy removes its object.
/// </summary>
public class VibratorAndroid : Behaviour
{
    /// <summary>The first vibration component created.</summary>
    public static VibratorAndroid? Instance;

    /// <summary>True when a new pulse may start; false from a pulse until the re-arm delay has passed.</summary>
    internal bool m_isVibratoring = true;

    /// <summary>Seconds after a pulse before the next one may start.</summary>
    public float vibratorTimeDelay = 0.15f;

    /// <summary>An alternative pattern kept for tuning; pulses use their own.</summary>
    public long[] lightShake = { 15, 25 };

    /// <summary>An alternative pattern kept for tuning; pulses use their own.</summary>
    public long[] normalShake = { 0, 65 };

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (!FirstInstance.Claim(this, ref Instance)) return;
    }

    /// <summary>One light pulse; the callers test the ready flag.</summary>
    public void PlayLightShake()
    {
        m_isVibratoring = false;
        // The Android side exists only where the platform services are installed; elsewhere the flag still cycles.
        PlatformServices.TryOf(SceneObject.Runtime)?.Android.Vibrator.GetInstance(Name).SetVibrator(new long[] { 15, 30 }, -1);
        Invoke(nameof(InvokeTime), vibratorTimeDelay);
    }

    /// <summary>A light pulse when the ready flag is set, whatever the vibration switch says.</summary>
    public void ShowLightShake()
    {
        if (m_isVibratoring) PlayLightShake();
    }

    /// <summary>Re-arms the ready flag; reached as a delayed call.</summary>
    public void InvokeTime() => m_isVibratoring = true;
}
