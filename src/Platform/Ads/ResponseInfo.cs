namespace Platform.Ads;

/// <summary>What the network says about a loaded ad.</summary>
/// <param name="MediationAdapterClassName">The class name of the mediation adapter that served it, or null.</param>
public sealed record ResponseInfo(string? MediationAdapterClassName)
{
    /// <summary>The class name of the mediation adapter that served the ad, or null.</summary>
    public string? GetMediationAdapterClassName() => MediationAdapterClassName;
}
