namespace Platform.Analytics;

/// <summary>Why an ad failed, for ad events that carry a reason.</summary>
public enum AdErrorReason
{
    /// <summary>No reason given.</summary>
    Undefined,
    /// <summary>Any reason not listed.</summary>
    Unknown,
    /// <summary>The device was offline.</summary>
    Offline,
    /// <summary>The network had no ad to give.</summary>
    NoFill,
    /// <summary>The network failed internally.</summary>
    InternalError,
    /// <summary>The request was invalid.</summary>
    InvalidRequest,
    /// <summary>The ad could not be cached in advance.</summary>
    UnableToPrecache,
}
