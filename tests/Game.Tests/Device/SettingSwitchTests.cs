/*
 * Tests the sound and vibration buttons of the settings: what showing one applies, and what a
 * press does to the stored flag, the sprite and the device. Switch builds a button and shows it,
 * Press invokes its click handler, and the tests then read AudioListener, Preferences or the
 * Android call log. xUnit creates a new instance of the class per test case, so the fixture and
 * its profile are not shared.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Game.Tests.Device;

public sealed class SettingSwitchTests : IDisposable
{
    private readonly DeviceFixture _fx = new();
    private readonly Sprite _on = Sprite.Create(Texture.Generate("on", 1, 1, (_, _) => Color.White));
    private readonly Sprite _off = Sprite.Create(Texture.Generate("off", 1, 1, (_, _) => Color.White));

    public void Dispose() => _fx.Dispose();

    /// <summary>A switch on an inactive button, wired and then shown, so the test sees its enable hook.</summary>
    private T Switch<T>() where T : SettingButton, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        // Kept inactive while the parts are added, so the enable hook runs only once the image and
        // both sprites are set.
        obj.SetActive(false);
        obj.AddComponent<Button>();
        T button = obj.AddComponent<T>();
        button.img = obj.AddComponent<Image>();
        button.onSprite = _on;
        button.offSprite = _off;
        obj.SetActive(true);
        _fx.Host.Step();
        return button;
    }

    private static void Press(SettingButton button) => button.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void OnAFreshProfileShowingTheSoundSwitchMutesTheGame()
    {
        Assert.Equal(1f, AudioListener.Volume);
        SoundButton button = Switch<SoundButton>();
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Same(_off, button.img!.Sprite);
    }

    /// <summary>
    /// At volume 0 or 1 the press flips the sound. At 0.5 it applies the stored flag instead:
    /// stored true gives volume 1 and stays true.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, true)]
    [InlineData(1f, true, 0f, false)]
    [InlineData(0.5f, true, 1f, true)]
    [InlineData(0.5f, false, 0f, false)]
    public void PressingTheSoundSwitchFlipsOnlyAFullOrSilentVolume(float volume, bool stored, float volumeAfter, bool storedAfter)
    {
        Qorn.Game.User.SoundEnable.Value = stored;
        SoundButton button = Switch<SoundButton>();
        // Set after the switch is shown, because showing it writes the volume from the stored
        // flag.
        AudioListener.Volume = volume;

        Press(button);

        Assert.Equal(volumeAfter, AudioListener.Volume);
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(storedAfter ? 1 : 0, Preferences.GetInt("SoundEnable", -1));
        Assert.Same(storedAfter ? _on : _off, button.img!.Sprite);
    }

    [Fact]
    public void PressingTheVibrationSwitchStoresTheOppositeAndGatesPulses()
    {
        // Without this component no pulse reaches Android, and the empty call log below would
        // prove nothing.
        _fx.Add<VibratorAndroid>("Vibrator");
        VibratorButton button = Switch<VibratorButton>();
        Assert.Same(_on, button.img!.Sprite);

        Press(button);
        Assert.Equal(0, Preferences.GetInt("VibratorEnable", -1));
        Assert.Same(_off, button.img.Sprite);
        Vibrator.VibratorMedium();
        Assert.Empty(_fx.Platform!.Android.Calls);

        Press(button);
        Assert.Equal(1, Preferences.GetInt("VibratorEnable", -1));
        Assert.Same(_on, button.img.Sprite);
        Vibrator.VibratorMedium();
        Assert.NotEmpty(_fx.Platform.Android.Calls);
    }
}
