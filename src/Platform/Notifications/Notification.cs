namespace Platform.Notifications;

/// <summary>A local notification to send.</summary>
/// <param name="Title">Its title.</param>
/// <param name="Text">Its text.</param>
/// <param name="FireTime">When it shows (local time).</param>
/// <param name="SmallIcon">The small icon's resource name, or null.</param>
/// <param name="LargeIcon">The large icon's resource name, or null.</param>
/// <param name="RepeatInterval">How often it repeats, or null to fire once.</param>
public sealed record Notification(string Title, string Text, DateTime FireTime, string? SmallIcon = null, string? LargeIcon = null, TimeSpan? RepeatInterval = null);
