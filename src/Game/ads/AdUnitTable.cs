using System.Text.Json;
using Engine.Content;
using Engine.Core;

/// <summary>The configured ad unit identifiers of one platform, read from the game's "Ads/units.json".</summary>
/// <param name="AppId">The app identifier.</param>
/// <param name="Banners">The banner units, by unit index.</param>
/// <param name="Interstitials">The interstitial units, by unit index.</param>
/// <param name="Rewarded">The rewarded units per placement, in the file's order.</param>
/// <param name="Test">The test units that replace them all in debug runs.</param>
internal sealed record AdUnitTable(string AppId, string[] Banners, string[] Interstitials, OrderedDictionary<AdPlacement, string[]> Rewarded, AdTestUnits Test)
{
    /// <summary>The resource that holds the tables.</summary>
    internal const string ResourcePath = "Ads/units.json";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The table of <paramref name="platform"/>; a missing or malformed file gives units without identifiers, so no ad loads.</summary>
    internal static AdUnitTable Load(AdsPlatform.Kind platform)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(Resources.LoadText(ResourcePath), Options);
            return Read(doc.RootElement.GetProperty(Section(platform)));
        }
        catch (Exception e) when (e is ContentException or JsonException or KeyNotFoundException or InvalidOperationException or InvalidDataException)
        {
            Log.Error($"[ads]{ResourcePath}: {e.Message}; the ad units have no identifiers.");
            return Unconfigured(platform);
        }
    }

    private static string Section(AdsPlatform.Kind platform) => platform == AdsPlatform.Kind.Android ? "android" : "other";

    private static AdUnitTable Read(JsonElement table)
    {
        var rewarded = new OrderedDictionary<AdPlacement, string[]>();
        foreach (JsonProperty member in table.GetProperty("rewarded").EnumerateObject())
        {
            if (!Enum.TryParse(member.Name, out AdPlacement placement)) throw new InvalidDataException($"'{member.Name}' is not an ad placement.");
            rewarded[placement] = Texts(member.Value);
        }
        JsonElement test = table.GetProperty("test");
        return new AdUnitTable(Text(table.GetProperty("appId")), Texts(table.GetProperty("banners")), Texts(table.GetProperty("interstitials")), rewarded,
            new AdTestUnits(Text(test.GetProperty("banner")), Text(test.GetProperty("interstitial")), Text(test.GetProperty("rewarded")),
                Text(test.GetProperty("rewardedInterstitial"))));
    }

    private static string Text(JsonElement value) => value.GetString() ?? throw new InvalidDataException("An identifier is null.");

    private static string[] Texts(JsonElement array) => array.EnumerateArray().Select(Text).ToArray();

    // The game's counts of units with empty identifiers: every load then fails and each request moves on.
    private static AdUnitTable Unconfigured(AdsPlatform.Kind platform) => new("",
        Enumerable.Repeat("", platform == AdsPlatform.Kind.Android ? 1 : 3).ToArray(), [""],
        new OrderedDictionary<AdPlacement, string[]> { [AdPlacement.SkipReward] = [""], [AdPlacement.Parking] = [""], [AdPlacement.CoinReward] = [""] },
        new AdTestUnits("", "", "", ""));
}
