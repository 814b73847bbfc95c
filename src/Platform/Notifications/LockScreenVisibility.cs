namespace Platform.Notifications;

/// <summary>How much of a notification the lock screen shows.</summary>
public enum LockScreenVisibility
{
    /// <summary>Not shown.</summary>
    Secret,
    /// <summary>Shown without its contents.</summary>
    Private,
    /// <summary>Shown in full.</summary>
    Public,
}
