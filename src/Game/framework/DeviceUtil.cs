using Engine.Core;

/// <summary>Tells whether the device has a tall notched screen.</summary>
public static class DeviceUtil
{
    private const string DesktopModel = "Desktop";

    private static readonly (int Width, int Height)[] NotchedScreens = { (2436, 1125), (1125, 2436), (720, 1560), (1560, 720) };

    /// <summary>True for the notched phone models and screen sizes the safe-area layout makes room for.</summary>
    public static bool IsIphoneXDevice()
    {
        Runtime? runtime = Runtime.Current;
        string model = runtime?.DeviceModel ?? "";
        if (model.StartsWith("iPhone10", StringComparison.Ordinal) || model.StartsWith("iPhone11", StringComparison.Ordinal)) return true;
        // A desktop window that happens to have a phone's size is still no phone.
        if (runtime == null || model == DesktopModel) return false;
        var size = ((int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y);
        return NotchedScreens.Contains(size);
    }
}
