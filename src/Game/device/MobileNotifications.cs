using System.Globalization;
using Engine.Content;
using Engine.Core;
using Platform;
using Platform.Notifications;

/// <summary>
/// Keeps one reminder pending: once per launch it reports an opening from a notification, cancels every notification
/// of the app and schedules one for the first noon at least a day ahead. The first one is kept across scene loads.
/// </summary>
public class MobileNotifications : Behaviour
{
    /// <summary>The first scheduler created.</summary>
    public static MobileNotifications? Instance;

    /// <summary>Preferences key of the last login time; read, never written.</summary>
    public const string LastLoginTime = "LastLoginTime";

    private const string ChannelId = "channel_id";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly (string Title, string Text)[] Messages =
    {
        ("🚗dididi🚙dididi🚗", "🔥Help! We need your help to park!"),
        ("Do you have time to park now?⌛", "It ’s fun to play even in 2 minutes!"),
        ("🅿️Your parking spot is free!", "Come back and park a few cars!"),
        ("🚙We need a driver now!", "Only somebody who can park is OK!"),
        ("🙅No drunk-driving!", "💁Park your car safely!"),
        ("💡Safe driving!", "Lots of cars are waiting for you to park!"),
        ("🚕Beep beep!", "New parking lots are waiting for your cars!"),
    };

    /// <summary>The local date and time; tests put a fixed clock here before the first frame.</summary>
    internal Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    /// <inheritdoc/>
    protected override void OnCreated() => FirstInstance.Claim(this, ref Instance);

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        LocalNotifications notifications = PlatformServices.Of(SceneObject.Runtime).Notifications;
        if (notifications.GetLastNotificationIntent() != null) GAWrapper.Instance?.DE_PushEnter();
        notifications.CancelAllNotifications();
        DateTime now = LocalNow();
        Test(now);
        DateTime fireTime = ReminderTime(now);
        notifications.RegisterChannel(new NotificationChannel(ChannelId, "Default Channel", "Generic notifications", Importance.High,
            CanBypassDoNotDisturb: false, CanShowBadge: false, EnableLights: false, EnableVibration: false,
            LockScreenVisibility: LockScreenVisibility.Private));
        (string title, string text) = Messages[EngineRandom.Range(0, Messages.Length)];
        notifications.SendNotification(new Notification(title, text, fireTime, SmallIcon: null, LargeIcon: "icon_0", RepeatInterval: null), ChannelId);
    }

    /// <summary>
    /// Reads the stored last login time, <paramref name="now"/> when there is none; a text that does not parse counts
    /// as none, so a damaged key never stops the reminder.
    /// </summary>
    public static DateTime Test(DateTime now)
    {
        string stored = Preferences.GetString(LastLoginTime, now.ToString(TimeFormat, CultureInfo.InvariantCulture));
        return DateTime.TryParseExact(stored, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime last) ? last : now;
    }

    /// <summary>
    /// Tomorrow's noon when it is at least a whole day after <paramref name="now"/>, else the noon after. Wall-clock
    /// arithmetic, so a daylight-saving change in between moves nothing: at or before noon gives tomorrow.
    /// </summary>
    public static DateTime ReminderTime(DateTime now)
    {
        DateTime fireTime = now.Date.AddDays(1).AddHours(12);
        if ((fireTime - now).Days <= 0) fireTime = now.Date.AddDays(2).AddHours(12);
        return fireTime;
    }
}
