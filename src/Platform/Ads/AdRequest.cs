namespace Platform.Ads;

/// <summary>A request for an ad; the game sends the default one, with no keywords or extras.</summary>
public sealed class AdRequest;
