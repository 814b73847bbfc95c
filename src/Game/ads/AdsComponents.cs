using Engine.Content;

/// <summary>Makes the ad components known to scene data.</summary>
internal static class AdsComponents
{
    /// <summary>Registers the ad component types.</summary>
    public static void Register()
    {
        ComponentTypes.Register<Ads>();
        ComponentTypes.Register<BannerAd>();
        ComponentTypes.Register<UIBanner>();
    }
}
