namespace Platform.Notifications;

/// <summary>The contents of the notifications file: channels, pending and cancelled notifications.</summary>
public sealed record NotificationsFile : ICheckedFile<NotificationsFile>
{
    /// <summary>The identifier the next notification gets.</summary>
    public int NextId { get; set; } = 1;

    /// <summary>The registered channels.</summary>
    public List<NotificationChannel> Channels { get; set; } = new();

    /// <summary>Notifications waiting to fire.</summary>
    public List<ScheduledNotification> Scheduled { get; set; } = new();

    /// <summary>The most recently cancelled notifications, oldest first.</summary>
    public List<ScheduledNotification> Cancelled { get; set; } = new();

    NotificationsFile ICheckedFile<NotificationsFile>.Checked(FileCheck check) => this with
    {
        NextId = check.Refused("nextId", NextId, 1, int.MaxValue, 1),
        Channels = check.WithoutNulls("channels", Channels),
        Scheduled = check.WithoutNulls("scheduled", Scheduled),
        Cancelled = check.WithoutNulls("cancelled", Cancelled),
    };
}
