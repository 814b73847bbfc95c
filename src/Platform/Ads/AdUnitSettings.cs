using System.Text.Json.Serialization;

namespace Platform.Ads;

/// <summary>How the simulated network answers requests for one ad unit.</summary>
public sealed record AdUnitSettings
{
    /// <summary>Whether each load fills: the n-th load uses entry n, the last entry repeating; null fills, as a missing member does.</summary>
    [JsonConverter(typeof(FillConverter))]
    public bool[] Fill { get; set => field = value ?? [true]; } = [true];

    /// <summary>Real seconds from a load request to its loaded or failed event.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    /// <summary>The message of a failed load.</summary>
    public string FailureMessage { get; set; } = "No fill.";

    /// <summary>The mediation adapter class name a loaded ad reports (may be null).</summary>
    public string? AdapterClassName { get; set; } = "LocalMediationAdapter";

    /// <summary>The reward type of a rewarded ad.</summary>
    public string RewardType { get; set; } = "coins";

    /// <summary>The reward amount of a rewarded ad.</summary>
    public double RewardAmount { get; set; } = 1;

    /// <summary>Real seconds a shown full-screen ad counts down: the reward comes then, and an interstitial may be closed from then on.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    /// <summary>Real seconds after which a shown full-screen ad closes by itself; null waits for the close button.</summary>
    public float? AutoCloseSeconds { get; set; }

    /// <summary>The height of an adaptive banner of this unit, in density-independent units.</summary>
    public float BannerHeightDp { get; set; } = 50f;

    /// <summary>Whether the n-th load (from 0) of this unit fills.</summary>
    public bool FillsLoad(int n) => Fill.Length == 0 || Fill[Math.Min(n, Fill.Length - 1)];
}
