/*
 * Tests the stage and skin tables and the A/B group against small tables written by
 * CatalogueFixture, plus one load of the shipped tables. Tests put stored preferences and table
 * files in place first, then call Init, then read back both the manager's state and what it wrote
 * to Preferences. The managers are reached through the static Qorn.Game, so the state is reset
 * around each fixture.
 */
using Engine.Content;
using Engine.Core;
using Xunit;

namespace Game.Tests.Data;

public sealed class CatalogueTests
{
    /// <summary>
    /// Row 2 leaves out Parking and DoubleReward and has a field the game does not know, so loading
    /// must accept both.
    /// </summary>
    private const string ThreeStages = """
        [ {"StageId": 1, "Point": 10, "Parking": 0, "DoubleReward": true},
          {"StageId": 2, "Point": 20, "Extra": "ignored"},
          {"StageId": 3, "Point": 30, "Parking": 0, "DoubleReward": false} ]
        """;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(500, 3)]
    public void StageLookupIsOneBasedAndClampsToTheLastRow(int level, int stage)
    {
        using var fixture = new CatalogueFixture().WithFile("Table/level.0.json", ThreeStages);
        LevelManager stages = Qorn.Game.LevelManager;
        stages.Init();
        Assert.Equal(stage, stages.GetStageInfo(level).StageId);
        // Row 2 gives no DoubleReward, so false here is the default for an absent field.
        Assert.False(stages.GetStageInfo(2).DoubleReward);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[{\"StageId\": \"one\"}]")]
    public void MissingOrMalformedCatalogueNamesItsFile(string? text)
    {
        using var fixture = new CatalogueFixture();
        // With null nothing is written, which makes the missing-file case; the other rows are
        // broken JSON and a string where a number belongs.
        if (text != null) fixture.WithFile("Table/level.0.json", text);
        var error = Assert.Throws<InvalidDataException>(() => Qorn.Game.LevelManager.Init());
        Assert.Contains("Table/level.0.json", error.Message);
    }

    [Fact]
    public void ShippedCataloguesLoad()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        // This test uses no CatalogueFixture, so it resets the state itself before and after
        // loading from the ordinary assets root.
        CarParkPuzzle.ClassWideState.Reset();
        Qorn.Game.LevelManager.Init();
        Assert.True(Qorn.Game.LevelManager.StageList!.Count >= 40);
        Qorn.Game.SkinManager.Init();
        List<CarSkinInfo> skins = Qorn.Game.SkinManager.SkinList!;
        Assert.True(skins.Count >= 18);
        Assert.Equal(1, skins[0].SkinId);
        Assert.All(skins, s => Assert.NotNull(s.GetIconprite()));
        CarParkPuzzle.ClassWideState.Reset();
    }

    [Theory]
    [InlineData(null, null, 1, new[] { 1 })]
    [InlineData(0, null, 1, new[] { 1 })]
    [InlineData(-5, null, 1, new[] { 1 })]
    [InlineData(3, "2|2", 3, new[] { 1, 2 })]
    [InlineData(42, null, 1, new[] { 1 })]
    public void SkinInitOwnsTheFirstAndTheUnlockedAndKeepsAValidSkin(int? storedSkin, string? unlocked, int wornSkin, int[] owned)
    {
        using var fixture = new CatalogueFixture().WithSkins(1, 2, 3);
        // A null argument leaves the key unwritten, which differs from storing 0, though both end
        // with skin 1.
        if (storedSkin is int s) Preferences.SetInt("CurrentSkinId", s);
        if (unlocked != null) Preferences.SetString("UnlockedSkin", unlocked);
        var warnings = new List<string>();
        void Listen(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        Log.Written += Listen;
        try
        {
            SkinManager skins = Qorn.Game.SkinManager;
            skins.Init();
            Assert.Equal(wornSkin, skins.CurrentSkinId.Value);
            Assert.Equal(wornSkin, Preferences.GetInt("CurrentSkinId"));
            // Being worn does not make a skin owned: with 3 stored and "2|2" unlocked, skin 3 is
            // worn while only 1 and 2 are owned.
            Assert.Equal(owned, skins.SkinList!.Where(k => k.IsUnlock).Select(k => k.SkinId));
            // The -1 fallback tells a stored 0 from a key that Init did not write.
            Assert.Equal(0, Preferences.GetInt("CurrentParking", -1));
            // Compares two conditions: id 42, which is not in the table, must give exactly one
            // warning, and the other rows must not.
            Assert.Equal(storedSkin == 42, warnings.Count == 1);
        }
        finally
        {
            // The event is static and outlives the test, so the listener is removed even when an
            // assertion throws.
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void UnlockSkinStoresEvenUnknownIdsAndRandomPicksOnlyLockedOnes()
    {
        using var fixture = new CatalogueFixture().WithSkins(1, 2, 3);
        Preferences.SetString("UnlockedSkin", "2|2");
        SkinManager skins = Qorn.Game.SkinManager;
        skins.Init();
        skins.UnlockSkin(2);
        // Unlocking appends to the stored text without looking for repeats, so "2|2" becomes
        // "2|2|2".
        Assert.Equal("2|2|2", Preferences.GetString("UnlockedSkin"));
        skins.UnlockSkin(99);
        Assert.Equal("2|2|2|99", Preferences.GetString("UnlockedSkin"));

        RandomTools.Rand = new Random(7);
        Assert.True(skins.HasVideoRewardSkin());
        // Init owns skin 1 and the stored text owns skin 2, so 3 is the sole locked skin and every
        // draw must return it, whatever the seed.
        for (int i = 0; i < 20; i++) Assert.Equal(3, skins.GetRandVideoRewardSkin().SkinId);
        skins.UnlockSkin(3);
        Assert.False(skins.HasChestRewardSkin());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(0, false)]
    public void AbGroupKeepsAStoredGroup(int stored, bool isB)
    {
        using var fixture = new CatalogueFixture();
        Preferences.SetInt("Group", stored);
        var test = new ABTest();
        test.Init("Group");
        // Group 0 is A, while 1 and 5 both count as B, so B is not tied to the value 1.
        Assert.Equal((!isB, isB), (test.A, test.B));
    }

    [Fact]
    public void AbGroupDrawsAndStoresForANewPlayer()
    {
        using var fixture = new CatalogueFixture();
        var test = new ABTest();
        test.Init("NewGroup");
        // If Init stored nothing, the fallback -1 would come back and fail the check below.
        int drawn = Preferences.GetInt("NewGroup", -1);
        Assert.Contains(drawn, new[] { 0, 1 });
        Assert.Equal((drawn == 0, drawn == 1), (test.A, test.B));
    }
}
