// Filled in by the route drawing and undo; the level controller holds a stack of these.

/// <summary>One entry of the undo stack.</summary>
public class GameUndo
{
}
