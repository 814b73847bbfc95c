namespace Velmora.Game;

/// <summary>An empty class; the stage catalogue is the global <c>LevelManager</c>.</summary>
public class LevelManager
{
}
