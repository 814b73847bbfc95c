/*
 * Pins how GAWrapper translates the game's ad kinds and ad errors into the analytics SDK's own
 * enums; the alias keeps the SDK's AdType apart from the game's.
 */
using Xunit;
using SdkAdType = Platform.Analytics.AdType;

namespace Game.Tests.Analytics;

public sealed class AdErrorMappingTests
{
    /// <summary>
    /// BigBanner and RewardedInterstitial map to Undefined rather than to their nearest relatives.
    /// </summary>
    [Theory]
    [InlineData(AdType.Banner, SdkAdType.Banner)]
    [InlineData(AdType.BigBanner, SdkAdType.Undefined)]
    [InlineData(AdType.Interstitial, SdkAdType.Interstitial)]
    [InlineData(AdType.RewardedVideo, SdkAdType.RewardedVideo)]
    [InlineData(AdType.RewardedInterstitial, SdkAdType.Undefined)]
    public void GameAdKindsMapToTheSdksTypes(AdType type, SdkAdType expected) => Assert.Equal(expected, GAWrapper.GetGAADType(type));

    [Fact]
    public void EveryAdErrorIsTheSdksCatchAll()
    {
        // Neither the message nor the advertiser changes the reason, and an empty message is
        // accepted.
        Assert.Equal(Platform.Analytics.AdErrorReason.Unknown, GAWrapper.getLatestAdError("no fill", Advertiser.AdMob));
        Assert.Equal(Platform.Analytics.AdErrorReason.Unknown, GAWrapper.getLatestAdError("", Advertiser.FBAd));
    }
}
