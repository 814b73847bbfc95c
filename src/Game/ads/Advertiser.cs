/// <summary>The ad network that served (or was asked for) an ad.</summary>
public enum Advertiser
{
    /// <summary>The mediated network of <see cref="AdMob"/>, the only one implemented.</summary>
    AdMob = 0,
    /// <summary>A second network; nothing implements it and the manager never runs it.</summary>
    VideoAd = 1,
    /// <summary>A third network; nothing implements it and the manager never runs it.</summary>
    FBAd = 2,
}
