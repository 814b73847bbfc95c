using Engine.Audio;
using Engine.Content;

/// <summary>Makes the sound, haptics and notification components and clip fields known to scene data.</summary>
public static class DeviceComponents
{
    /// <summary>Registers the components and the clip loader.</summary>
    public static void Register()
    {
        ComponentTypes.Register<AudioManager>();
        ComponentTypes.Register<VibratorAndroid>();
        ComponentTypes.Register<SoundButton>();
        ComponentTypes.Register<VibratorButton>();
        ComponentTypes.Register<MobileNotifications>();
        // Lets a scene list clips by resource path, as in "audioClips": ["AudioClip/button"].
        Resources.RegisterLoader<AudioClip>(AudioClip.Load);
    }
}
