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
        Preferences.SetString("Points", "not a number");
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
        user.Coins.Value = 5;
        int raised = 0;
        user.Coins.onChanged += _ => raised++;
        Preferences.DeleteKey("Coins");
        user.Init();
        Assert.Equal(1, raised);
        Assert.Equal(0, user.Coins.Value); // the key was gone, so its default came back
        user.LevelNum = 4;
        Assert.Equal(4, Preferences.GetInt("LevelNum"));
    }

    [Fact]
    public void LocatorCreatesEachManagerOnceAndTheBusOnlyWhenAsked()
    {
        using var fixture = new CatalogueFixture();
        Singleton<EventManager>.Destroy();
        Assert.Same(Qorn.Game.User, Qorn.Game.User);
        Assert.Same(Qorn.Game.SkinManager, Qorn.Game.SkinManager);
        Assert.Null(Singleton<EventManager>.Instance);
        Assert.Same(Qorn.Game.EventManager, Singleton<EventManager>.Instance);

        Qorn.Game.IsAnalysisInited = true;
        Assert.False(Qorn.Game.IsAllModuleInited);
    }
}
