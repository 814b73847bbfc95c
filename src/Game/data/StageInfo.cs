/// <summary>One row of the stage catalogue.</summary>
public struct StageInfo
{
    /// <summary>The stage's identifier.</summary>
    public int StageId;

    /// <summary>Parking points the level adds when won.</summary>
    public int Point;

    /// <summary>Unused by the game; kept with the row.</summary>
    public int Parking;

    /// <summary>After this level the coin-reward screen opens instead of the success popup.</summary>
    public bool DoubleReward;
}
