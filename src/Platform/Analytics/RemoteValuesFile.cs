using System.Text.Json;

namespace Platform.Analytics;

/// <summary>The contents of the analytics remote-values file: the values and switches that simulate the service.</summary>
public sealed record RemoteValuesFile
{
    /// <summary>Real seconds the download takes.</summary>
    public float DelaySeconds { get; set; } = 0.5f;

    /// <summary>When true the download fails and the values never become ready.</summary>
    public bool Fail { get; set; }

    /// <summary>When true the download is cancelled and the values never become ready.</summary>
    public bool Cancel { get; set; }

    /// <summary>The remote values by key; a string is taken as it is, any other JSON value as its JSON text.</summary>
    public Dictionary<string, JsonElement> Values { get; set; } = new();
}
