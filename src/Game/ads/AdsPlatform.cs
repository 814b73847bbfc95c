/// <summary>
/// Which phone platform the ad code, and the start-up's call to the app-open-ad manager, behave as. The desktop is
/// neither phone: it takes the other platforms' unit tables, reads the country from the system region and makes no
/// app-open-ad call. Tests switch it to reach the phone paths.
/// </summary>
internal static class AdsPlatform
{
    /// <summary>The platforms the ad code tells apart.</summary>
    internal enum Kind
    {
        /// <summary>An Android phone.</summary>
        Android,
        /// <summary>An iPhone or iPad.</summary>
        IOS,
        /// <summary>Anything else, the desktop included.</summary>
        Other,
    }

    /// <summary>The platform the game runs on.</summary>
    internal static Kind Current { get; set; }

    // The start value is set in one place, which a new run in the same process calls again.
    static AdsPlatform() => ResetClassWide();

    /// <summary>Puts the detected platform back.</summary>
    internal static void ResetClassWide() => Current = Detect();

    private static Kind Detect() => OperatingSystem.IsAndroid() ? Kind.Android : OperatingSystem.IsIOS() ? Kind.IOS : Kind.Other;
}
