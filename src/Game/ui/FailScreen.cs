// Filled in by the user-interface subsystem; the failure sequence opens and sets it up.

/// <summary>The level-failed popup with its revive offer.</summary>
public class FailScreen : Engine.Core.Behaviour
{
    /// <summary>The newest failure popup, or null.</summary>
    public static FailScreen? Instance { get; set; }

    /// <summary>Shows the score line instead of the progress line.</summary>
    public bool IsArrive;

    /// <summary>Lays the popup out, with the revive offer when <paramref name="revive"/> holds.</summary>
    public void Show(bool revive) { }
}
