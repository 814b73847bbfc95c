using System.Security.Cryptography;
using System.Text;
using Platform.Analytics;

namespace Platform.Attribution;

/// <summary>The attribution-SDK stand-in: one client per API key, main thread only; the key itself is never written anywhere.</summary>
public sealed class AttributionService
{
    /// <summary>The name this stand-in writes to the event log.</summary>
    public const string Sdk = "attribution";

    private readonly EventLog _events;
    private readonly Dictionary<string, AttributionClient> _clients = new();

    /// <summary>Creates the stand-in.</summary>
    public AttributionService(EventLog events) => _events = events;

    /// <summary>The client for <paramref name="apiKey"/>, the same one on every call with that key.</summary>
    public AttributionClient GetInstance(string apiKey)
    {
        if (_clients.TryGetValue(apiKey, out AttributionClient? client)) return client;
        string fingerprint = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(apiKey)))[..8].ToLowerInvariant();
        client = new AttributionClient(fingerprint, _events);
        _clients[apiKey] = client;
        _events.Record(Sdk, "instance", "", new Dictionary<string, object?> { ["key"] = fingerprint });
        return client;
    }
}
