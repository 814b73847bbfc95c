namespace Platform.RemoteConfig;

/// <summary>What is known about the last fetch.</summary>
/// <param name="LastFetchStatus">How it ended.</param>
/// <param name="LastFetchFailureReason">Why it failed, when it did.</param>
/// <param name="ThrottledEndTime">Until when fetches are refused, after a throttled fetch.</param>
/// <param name="FetchTime">When the last successful fetch ended.</param>
public sealed record FetchInfo(FetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);
