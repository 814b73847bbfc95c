/*
 * Checks how the player's profile loads from and is written to the preferences, and how the static
 * locator creates its managers. Each test opens a fixture first, which resets the class-wide
 * state, so the first read of the locator's User builds the profile from whatever the preferences
 * hold then. Values a test wants loaded must therefore be stored before that read.
 */
using Engine.Content;
using Qorn;
using Xunit;

namespace Game.Tests.Data;

public sealed class ProfileTests
{
    [Fact]
    public void FreshProfileStoresItsDefaults()
    {
        using var fixture = new CatalogueFixture();
        User user = Qorn.Game.User;
        var expected = new Dictionary<string, object>
        {
            ["SoundEnable"] = 0, ["VibratorEnable"] = 1, ["IsNeedTutorials"] = 1, ["SkinRewardToPlayed"] = -1,
            ["ChestSkinPassed"] = 100, ["LevelNum"] = 1, ["Coins"] = 0, ["NoAds"] = 0, ["UserName"] = "",
        };
        foreach ((string key, object value) in expected)
        {
            // The fallbacks "absent" and -99 match no expected default, so a key that was never
            // written fails here instead of passing by chance.
            object stored = value is string ? Preferences.GetString(key, "absent") : Preferences.GetInt(key, -99);
            Assert.True(value.Equals(stored), $"{key}: expected {value}, stored {stored}");
        }
        Assert.Equal(0, user.CurrentPlayCount);
        Assert.False(user.SoundEnable.Value);
    }

    [Fact]
    public void StoredValuesLoadAndGarbageFallsBackToDefaults()
    {
        using var fixture = new CatalogueFixture();
        Preferences.SetInt("LevelNum", 7);
        Preferences.SetInt("Coins", 12);
        // Text under an integer key: the value loads as 0 and the key is rewritten as the integer
        // 0, which the -1 fallback below proves.
        Preferences.SetString("Points", "not a number");
        // A stored 3 loads as true and is normalised to 1 in the preferences.
        Preferences.SetInt("SoundEnable", 3);

        User user = Qorn.Game.User;
        Assert.Equal(7, user.LevelNum);
        Assert.Equal(12, user.Coins.Value);
        Assert.Equal(0, user.Points.Value);
        Assert.Equal(0, Preferences.GetInt("Points", -1));
        Assert.True(user.SoundEnable.Value);
        Assert.Equal(1, Preferences.GetInt("SoundEnable"));
    }

    [Fact]
    public void SecondInitRewritesAndRaisesWithoutChangingValues()
    {
        using var fixture = new CatalogueFixture();
        User user = Qorn.Game.User;
        // These values differ from the defaults, so an Init that put defaults back would show up
        // in the raised list.
        user.Coins.Value = 5;
        user.Points.Value = 40;
        user.BestScore.Value = 12;
        user.Name.Value = "Ann";
        user.SoundEnable.Value = true;
        user.VibratorEnable.Value = false;
        user.LevelNum = 7;
        // A write of an unchanged value is seen only by a key that is gone; each default is made the loaded value, so
        // a key that Init writes back comes back unchanged.
        var raised = new List<string>();
        foreach (IntAttrValue v in new[] { user.Keys, user.Coins, user.Points, user.SkinRewardToPlayed, user.ChestSkinPassed, user.PlayCount, user.LastSkinRewardLevel, user.Score, user.BestScore })
        {
            v.Default = v.Value;
            v.onChanged += n => raised.Add($"{v.Name}={n}");
        }
        foreach (BoolAttrValue v in new[] { user.IsNoAds, user.IsNeedTutorials, user.VibratorEnable, user.SoundEnable })
        {
            v.Default = v.Value;
            v.onChanged += b => raised.Add($"{v.Name}={b}");
        }
        user.Name.Default = user.Name.Value;
        user.Name.onChanged += text => raised.Add($"UserName={text}");
        // LevelNum is left out because it is a plain number here with no change event to record.
        // The 14 keys are the nine integers, four booleans and the name subscribed to above.
        string[] keys = Preferences.Of(fixture.Host.Runtime).Keys.Where(k => k != "LevelNum").ToArray();
        Assert.Equal(14, keys.Length);
        foreach (string key in keys) Preferences.DeleteKey(key);

        user.Init();

        // The order counts as well as the values: the list must match the sequence in which Init
        // raises them.
        Assert.Equal(
            ["Keys=0", "Coins=5", "Points=40", "SkinRewardToPlayed=-1", "ChestSkinPassed=100", "UserName=Ann", "PlayCount=0", "NoAds=False",
             "LastSkinRewardLevel=0", "Score=0", "BestScore=12", "IsNeedTutorials=True", "VibratorEnable=False", "SoundEnable=True"],
            raised);
        Assert.All(keys, key => Assert.True(Preferences.HasKey(key), $"{key} was not written"));
        Assert.Equal((5, 1, "Ann", 7), (Preferences.GetInt("Coins"), Preferences.GetInt("SoundEnable"), Preferences.GetString("UserName"), user.LevelNum));
    }

    [Fact]
    public void LocatorCreatesEachManagerOnceAndTheBusOnlyWhenAsked()
    {
        using var fixture = new CatalogueFixture();
        // Clears any bus already created, so the null check below shows that reading User and
        // SkinManager does not create one.
        Singleton<EventManager>.Destroy();
        Assert.Same(Qorn.Game.User, Qorn.Game.User);
        Assert.Same(Qorn.Game.SkinManager, Qorn.Game.SkinManager);
        Assert.Null(Singleton<EventManager>.Instance);
        // Arguments are evaluated left to right: the locator creates the bus first, then Instance
        // is read and must be that same object.
        Assert.Same(Qorn.Game.EventManager, Singleton<EventManager>.Instance);

        // One module's flag alone must not make the whole set count as initialised.
        Qorn.Game.IsAnalysisInited = true;
        Assert.False(Qorn.Game.IsAllModuleInited);
    }
}
