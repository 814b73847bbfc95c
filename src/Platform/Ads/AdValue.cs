namespace Platform.Ads;

/// <summary>What a shown ad earned, reported by the paid event.</summary>
/// <param name="ValueMicros">The value in millionths of the currency.</param>
/// <param name="CurrencyCode">The currency.</param>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
