// Filled in by the win and failure sequences; a car calls it when every car is parked.

public partial class GamePlay
{
    /// <summary>Wins the level.</summary>
    public void GameSuccess() { }
}
