/// <summary>The ad network's published test units of one platform, one per kind of ad.</summary>
/// <param name="Banner">The banner test unit (also used for the medium rectangle).</param>
/// <param name="Interstitial">The interstitial test unit.</param>
/// <param name="Rewarded">The rewarded-video test unit.</param>
/// <param name="RewardedInterstitial">The rewarded-interstitial test unit.</param>
internal sealed record AdTestUnits(string Banner, string Interstitial, string Rewarded, string RewardedInterstitial);
