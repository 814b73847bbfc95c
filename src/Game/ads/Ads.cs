// Filled in by the advertising subsystem; the failure sequence asks it for a revive video.
using Engine.Core;

/// <summary>The ad manager.</summary>
public class Ads : Behaviour
{
    /// <summary>The live manager.</summary>
    public static Ads? Instance;

    /// <summary>Whether a rewarded video for <paramref name="p"/> is loaded.</summary>
    public bool IsRewardedVideoReady(AdPlacement p) => false;
}
