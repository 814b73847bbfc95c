// Filled in by the second interface issue; the screen manager opens it.

/// <summary>The two-step finger tutorial laid over the level.</summary>
public class GuideScreen : UISingletonScreen<GuideScreen>
{
}
