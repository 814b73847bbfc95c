// Filled in by route drawing; the in-game display's undo button calls it.

public partial class GamePlay
{
    /// <summary>Takes back the last drive.</summary>
    public void Undo() { }
}
