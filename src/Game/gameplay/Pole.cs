// Filled in by the obstacles and coins; level assembly calls these members.
using Engine.Core;

/// <summary>A bollard sunk in the ground that rises once its group has been left.</summary>
public class Pole : Behaviour
{
    /// <summary>The pole's group number.</summary>
    public int _group;

    /// <summary>Binds the pole to its level.</summary>
    public void Init(Level level) { }

    /// <summary>Shows the triggered slit when the pole belongs to <paramref name="group"/>.</summary>
    public void TryPress(int group) { }

    /// <summary>Raises the pole when it belongs to <paramref name="group"/>.</summary>
    public void TryAppear(int group) { }

    /// <summary>Lowers the pole again.</summary>
    public void Restore() { }
}
