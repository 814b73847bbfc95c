/// <summary>One entry of the undo stack: a move-back marker, or the vehicle whose route a release drove.</summary>
public class GameUndo
{
    /// <summary>True for a move-back marker.</summary>
    public bool IsMoveBack;

    /// <summary>The vehicle whose route was drawn; null in a marker.</summary>
    public Vehicle? Vehicle;

    /// <summary>A move-back marker.</summary>
    public GameUndo() => IsMoveBack = true;

    /// <summary>An entry for <paramref name="vehicle"/>'s route.</summary>
    public GameUndo(Vehicle vehicle) => Vehicle = vehicle;
}
