namespace Platform.Notifications;

/// <summary>How strongly a channel's notifications interrupt the player.</summary>
public enum Importance
{
    /// <summary>Not shown.</summary>
    None,
    /// <summary>Shown quietly, out of the way.</summary>
    Low,
    /// <summary>Shown with sound.</summary>
    Default,
    /// <summary>Shown with sound and on screen.</summary>
    High,
}
