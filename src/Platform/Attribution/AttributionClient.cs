using Platform.Analytics;

namespace Platform.Attribution;

/// <summary>The attribution SDK instance for one API key; it records its calls and reports nothing back.</summary>
public sealed class AttributionClient
{
    private readonly EventLog _events;

    internal AttributionClient(string keyFingerprint, EventLog events)
    {
        KeyFingerprint = keyFingerprint;
        _events = events;
    }

    /// <summary>A short hash of the API key, so logs can tell keys apart without showing one.</summary>
    public string KeyFingerprint { get; }

    /// <summary>The store type last set.</summary>
    public AppStoreType AppStoreType { get; private set; }

    /// <summary>How many times <see cref="Connect"/> ran.</summary>
    public int ConnectCount { get; private set; }

    /// <summary>Tells the SDK which store the app came from.</summary>
    public void SetAppStoreType(AppStoreType type)
    {
        AppStoreType = type;
        _events.Record(AttributionService.Sdk, "store", type.ToString(), new Dictionary<string, object?> { ["key"] = KeyFingerprint });
    }

    /// <summary>Starts an attribution session.</summary>
    public void Connect()
    {
        ConnectCount++;
        _events.Record(AttributionService.Sdk, "connect", "", new Dictionary<string, object?> { ["key"] = KeyFingerprint, ["store"] = AppStoreType.ToString() });
    }
}
