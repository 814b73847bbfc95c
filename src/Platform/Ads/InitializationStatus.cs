namespace Platform.Ads;

/// <summary>The outcome of the network's initialisation: each mediation adapter's state, in configuration order.</summary>
/// <param name="Adapters">The adapters in order.</param>
public sealed record InitializationStatus(IReadOnlyList<AdapterStatus> Adapters)
{
    /// <inheritdoc/>
    public override string ToString() =>
        "InitializationStatus: " + string.Join(", ", Adapters.Select(a => $"{a.Name}={(a.IsReady ? "ready" : "not ready")} ({a.Description})"));
}
