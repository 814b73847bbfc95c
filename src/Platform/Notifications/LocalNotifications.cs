using Engine.Core;

namespace Platform.Notifications;

/// <summary>
/// The local-notifications stand-in: channels, pending and cancelled notifications persist in the notifications file
/// (written on every change) so that one launch sees what the previous one scheduled. Main thread only.
/// </summary>
public sealed class LocalNotifications
{
    /// <summary>How many cancelled notifications the file keeps.</summary>
    public const int CancelledKept = 20;

    private readonly string _path;
    private NotificationsFile _state;

    /// <summary>Loads the state from <paramref name="path"/>; a missing file starts empty, an unreadable one is moved aside first.</summary>
    public LocalNotifications(string path)
    {
        _path = path;
        _state = JsonFile.ReadForRewrite(path, () => new NotificationsFile());
    }

    /// <summary>The registered channels.</summary>
    public IReadOnlyList<NotificationChannel> Channels => _state.Channels;

    /// <summary>Notifications waiting to fire.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _state.Scheduled;

    /// <summary>The most recently cancelled notifications, oldest first.</summary>
    public IReadOnlyList<ScheduledNotification> Cancelled => _state.Cancelled;

    /// <summary>The notification the app was opened from; none on the desktop unless a test sets one.</summary>
    public ScheduledNotification? OpeningNotification { get; set; }

    /// <summary>The notification the app was opened from, or null.</summary>
    public ScheduledNotification? GetLastNotificationIntent() => OpeningNotification;

    /// <summary>Registers a channel, replacing one with the same identifier.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        int i = _state.Channels.FindIndex(c => c.Id == channel.Id);
        if (i >= 0) _state.Channels[i] = channel;
        else _state.Channels.Add(channel);
        Save();
    }

    /// <summary>Schedules <paramref name="notification"/> on a registered channel and returns its identifier; 0 (nothing sent) for an unknown channel.</summary>
    public int SendNotification(Notification notification, string channelId)
    {
        if (!_state.Channels.Exists(c => c.Id == channelId))
        {
            Log.Warning($"Notification \"{notification.Title}\" dropped: channel \"{channelId}\" is not registered.");
            return 0;
        }
        int id = _state.NextId;
        // Ids stay positive, 0 meaning nothing was sent: past the largest they start again at 1, skipping pending ones.
        while (_state.Scheduled.Exists(n => n.Id == id)) id = NextAfter(id);
        _state = _state with { NextId = NextAfter(id) };
        _state.Scheduled.Add(new ScheduledNotification(id, channelId, notification));
        Save();
        return id;
    }

    /// <summary>Cancels one pending notification; nothing happens for an unknown identifier.</summary>
    public void CancelNotification(int id) => CancelWhere(n => n.Id == id);

    /// <summary>Cancels every pending and shown notification of the app.</summary>
    public void CancelAllNotifications() => CancelWhere(_ => true);

    private void CancelWhere(Predicate<ScheduledNotification> match)
    {
        List<ScheduledNotification> gone = _state.Scheduled.FindAll(match);
        if (gone.Count == 0) return;
        _state.Scheduled.RemoveAll(match);
        _state.Cancelled.AddRange(gone);
        if (_state.Cancelled.Count > CancelledKept) _state.Cancelled.RemoveRange(0, _state.Cancelled.Count - CancelledKept);
        Save();
    }

    private static int NextAfter(int id) => id == int.MaxValue ? 1 : id + 1;

    private void Save() => JsonFile.Save(_path, _state);
}
