// Filled in by the analytics subsystem; the level controller calls through these members.
using Engine.Core;

/// <summary>Reports the game's events to analytics.</summary>
public class GAWrapper : Behaviour
{
    /// <summary>The live wrapper, or null.</summary>
    public static GAWrapper? Instance;

    /// <summary>Reports that play was entered for the first time in a run.</summary>
    public void DE_Enter() { }

    /// <summary>Reports the start of a level.</summary>
    public void OnProgressionStart(int level) { }
}
