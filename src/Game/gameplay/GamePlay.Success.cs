// Filled in by the win and failure sequences; a car calls it when every car is parked.

public partial class GamePlay
{
    /// <summary>Wins the level.</summary>
    public void GameSuccess() { }

    /// <summary>Parking points the current level gives: the stage row counted from the remote start level, 0 before it.</summary>
    public int GetLevelPoint()
    {
        int row = CurrentLevel - GAWrapper.ParkingPopStartLevel;
        return row < 0 ? 0 : Qorn.Game.LevelManager.GetStageInfo(row + 1).Point;
    }
}
