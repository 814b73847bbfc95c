using Engine.Core;
using Platform;
using Platform.Ads;
using Platform.Analytics;

/// <summary>The phone SDKs the ad code talks to, found on the current runtime; null where no stand-ins are installed.</summary>
internal static class AdsSdk
{
    /// <summary>The stand-ins of the current runtime.</summary>
    internal static PlatformServices? Services => PlatformServices.TryOf(Runtime.Current);

    /// <summary>The ad network.</summary>
    internal static AdNetwork? Network => Services?.Ads;

    /// <summary>The game-analytics SDK, which takes the ad events directly.</summary>
    internal static AnalyticsService? Analytics => Services?.Analytics;
}
