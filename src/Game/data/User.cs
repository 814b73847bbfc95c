using Engine.Content;

/// <summary>The player's persistent profile: coins, points, level, best score, switches and counters.</summary>
public class User
{
    public IntAttrValue Keys;
    public IntAttrValue Coins;
    public IntAttrValue Points;
    public IntAttrValue SkinRewardToPlayed;
    public IntAttrValue ChestSkinPassed;
    public StringAttrValue Name;
    public IntAttrValue PlayCount;
    public BoolAttrValue IsNoAds;
    public BoolAttrValue IsNeedTutorials;
    public BoolAttrValue VibratorEnable;
    public BoolAttrValue SoundEnable;
    public IntAttrValue Score;
    public IntAttrValue BestScore;
    public IntAttrValue LastSkinRewardLevel;
    private int levelNum;

    /// <summary>Times play was entered in this run; not stored.</summary>
    public int CurrentPlayCount;

    private User()
    {
        Keys = new IntAttrValue("Keys", 0);
        Coins = new IntAttrValue("Coins", 0);
        Points = new IntAttrValue("Points", 0);
        SkinRewardToPlayed = new IntAttrValue("SkinRewardToPlayed", -1);
        ChestSkinPassed = new IntAttrValue("ChestSkinPassed", 100);
        Name = new StringAttrValue("UserName", "");
        PlayCount = new IntAttrValue("PlayCount", 0);
        IsNoAds = new BoolAttrValue("NoAds", false);
        IsNeedTutorials = new BoolAttrValue("IsNeedTutorials", true);
        VibratorEnable = new BoolAttrValue("VibratorEnable", true);
        SoundEnable = new BoolAttrValue("SoundEnable", false);
        Score = new IntAttrValue("Score", 0);
        BestScore = new IntAttrValue("BestScore", 0);
        LastSkinRewardLevel = new IntAttrValue("LastSkinRewardLevel", 0);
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
        Keys.Init();
        Coins.Init();
        Points.Init();
        SkinRewardToPlayed.Init();
        ChestSkinPassed.Init();
        Name.Init();
        PlayCount.Init();
        IsNoAds.Init();
        LastSkinRewardLevel.Init();
        Score.Init();
        BestScore.Init();
        IsNeedTutorials.Init();
        VibratorEnable.Init();
        SoundEnable.Init();
        LevelNum = Preferences.GetInt("LevelNum", 1);
    }
}
