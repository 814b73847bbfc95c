namespace Platform.Ads;

/// <summary>The reward a viewer earned.</summary>
/// <param name="Type">The reward's type text.</param>
/// <param name="Amount">The amount.</param>
public sealed record Reward(string Type, double Amount);
