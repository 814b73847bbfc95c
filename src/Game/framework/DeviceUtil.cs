using Engine.Core;

/// <summary>Tells whether the device has a tall notched screen.</summary>
public static class DeviceUtil
{
    private static readonly (int Width, int Height)[] NotchedScreens = { (2436, 1125), (1125, 2436), (720, 1560), (1560, 720) };

    /// <summary>True for the notched phone models, and for any device whose screen has one of the notched phones' sizes.</summary>
    public static bool IsIphoneXDevice()
    {
        Runtime? runtime = Runtime.Current;
        string model = runtime?.DeviceModel ?? "";
        if (model.StartsWith("iPhone10", StringComparison.Ordinal) || model.StartsWith("iPhone11", StringComparison.Ordinal)) return true;
        if (runtime == null) return false;
        var size = ((int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y);
        return NotchedScreens.Contains(size);
    }
}
