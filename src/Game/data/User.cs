using Engine.Content;

/// <summary>The player's persistent profile: coins, points, level, best score, switches and counters.</summary>
public class User
{
    public readonly IntAttrValue Keys;
    public readonly IntAttrValue Coins;
    public readonly IntAttrValue Points;
    public readonly IntAttrValue SkinRewardToPlayed;
    public readonly IntAttrValue ChestSkinPassed;
    public readonly StringAttrValue Name;
    public readonly IntAttrValue PlayCount;
    public readonly BoolAttrValue IsNoAds;
    public readonly IntAttrValue LastSkinRewardLevel;
    public readonly IntAttrValue Score;
    public readonly IntAttrValue BestScore;
    public readonly BoolAttrValue IsNeedTutorials;
    public readonly BoolAttrValue VibratorEnable;
    public readonly BoolAttrValue SoundEnable;

    // The values above in the order Init loads them (their change events are raised in it).
    private readonly List<IPersistedValue> persisted = new();

    private int levelNum;

    /// <summary>Times play was entered in this run; not stored.</summary>
    public int CurrentPlayCount;

    // Each value's key and default, given once; a value declared above and not made here fails the build.
    private User()
    {
        Keys = Persisted(new IntAttrValue("Keys", 0));
        Coins = Persisted(new IntAttrValue("Coins", 0));
        Points = Persisted(new IntAttrValue("Points", 0));
        SkinRewardToPlayed = Persisted(new IntAttrValue("SkinRewardToPlayed", -1));
        ChestSkinPassed = Persisted(new IntAttrValue("ChestSkinPassed", 100));
        Name = Persisted(new StringAttrValue("UserName", ""));
        PlayCount = Persisted(new IntAttrValue("PlayCount", 0));
        IsNoAds = Persisted(new BoolAttrValue("NoAds", false));
        LastSkinRewardLevel = Persisted(new IntAttrValue("LastSkinRewardLevel", 0));
        Score = Persisted(new IntAttrValue("Score", 0));
        BestScore = Persisted(new IntAttrValue("BestScore", 0));
        IsNeedTutorials = Persisted(new BoolAttrValue("IsNeedTutorials", true));
        VibratorEnable = Persisted(new BoolAttrValue("VibratorEnable", true));
        SoundEnable = Persisted(new BoolAttrValue("SoundEnable", false));
        Init();
    }

    /// <summary>The 1-based level to play; assigning writes the plain key "LevelNum" at once (no change event).</summary>
    public int LevelNum
    {
        get => levelNum;
        set
        {
            levelNum = value;
            Preferences.SetInt("LevelNum", value);
        }
    }

    /// <summary>Loads every value (writing each back) and the level number.</summary>
    public void Init()
    {
        foreach (IPersistedValue value in persisted) value.Init();
        LevelNum = Preferences.GetInt("LevelNum", 1);
    }

    private T Persisted<T>(T value) where T : IPersistedValue
    {
        persisted.Add(value);
        return value;
    }
}
