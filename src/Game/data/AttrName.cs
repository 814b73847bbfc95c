/// <summary>Names of preference keys, each equal to its own name.</summary>
public class AttrName
{
    /// <summary>
    /// The text, not the identifier, is what finds a saved entry: altering a string leaves values
    /// stored under the old one unread, while renaming only the constant keeps them reachable.
    /// </summary>
    public const string HighScore = "HighScore";
    public const string HighVersusScore = "HighVersusScore";
    public const string UserName = "UserName";
    public const string VideoCoinChance = "VideoCoinChance";
    public const string NoAds = "NoAds";
    public const string LastCollectTime = "LastCollectTime";
    public const string LastVideoUpdateTime = "LastVideoUpdateTime";
    public const string PlayCount = "PlayCount";
    public const string LevelNum = "LevelNum";
    public const string Keys = "Keys";
    public const string Coins = "Coins";
    public const string Points = "Points";
    public const string CurrentSkinId = "CurrentSkinId";
    public const string UnlockedSkin = "UnlockedSkin";
    public const string VibratorEnable = "VibratorEnable";
    public const string SoundEnable = "SoundEnable";
    public const string SkinRewardToPlayed = "SkinRewardToPlayed";
    public const string ChestSkinPassed = "ChestSkinPassed";
    public const string IsNeedTutorials = "IsNeedTutorials";
    /// <summary>
    /// A separate key from HighScore and Score, so a value written under one of the three does not
    /// show up under the others.
    /// </summary>
    public const string BestScore = "BestScore";
    public const string Score = "Score";
    public const string LastSkinRewardLevel = "LastSkinRewardLevel";
    public const string SpeedLevel = "SpeedLevel";
    public const string PowerLevel = "PowerLevel";
    public const string CoinsLevel = "CoinsLevel";
    /// <summary>
    /// A key added here must differ from every string above and from "TenjinHasConnected", which
    /// TenjinScript passes as a literal.
    /// </summary>
    public const string OfflineLevel = "OfflineLevel";
}
