// Filled in by the second interface issue; the screen manager opens it.

/// <summary>The level-failed popup with its revive offer.</summary>
public class FailScreen : UISingletonScreen<FailScreen>
{
}
