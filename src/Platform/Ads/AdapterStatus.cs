namespace Platform.Ads;

/// <summary>The state of one mediation adapter after initialisation.</summary>
/// <param name="Name">The adapter's name.</param>
/// <param name="IsReady">Whether it is ready.</param>
/// <param name="Description">The SDK's description of its state.</param>
public sealed record AdapterStatus(string Name, bool IsReady, string Description);
