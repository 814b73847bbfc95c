namespace Platform.Notifications;

/// <summary>A notification that was sent, with the identifier it got and its channel.</summary>
/// <param name="Id">The identifier the platform gave it.</param>
/// <param name="ChannelId">The channel it was sent on.</param>
/// <param name="Notification">What was sent.</param>
public sealed record ScheduledNotification(int Id, string ChannelId, Notification Notification);
