using System.Globalization;
using Engine.Content;
using Engine.Core;
using Platform.Notifications;
using TestSupport;
using Xunit;

namespace Game.Tests.Device;

public sealed class NotificationTests
{
    /// <summary>
    /// At 09:00 the next day's noon is 27 hours away, so a launch at this time schedules for 15
    /// May.
    /// </summary>
    private static readonly DateTime Launch = new(2026, 5, 14, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Indexed by the number the scheduler draws. A null entry still counts as a drawable pair, but
    /// its texts are only required not to be blank.
    /// </summary>
    private static readonly (string Title, string Text)?[] Pairs =
    [
        ("🚗dididi🚙dididi🚗", "🔥Help! We need your help to park!"),
        ("Do you have time to park now?⌛", "It ’s fun to play even in 2 minutes!"),
        null,
        ("🚙We need a driver now!", "Only somebody who can park is OK!"),
        ("🙅No drunk-driving!", "💁Park your car safely!"),
        ("💡Safe driving!", "Lots of cars are waiting for you to park!"),
        null,
    ];

    private static MobileNotifications LaunchAt(DeviceFixture fx, DateTime now)
    {
        // Without this a second launch in the same fixture would find the earlier scheduler in
        // Instance and remove itself. The clock is set before the step because the scheduling
        // happens in that first frame.
        MobileNotifications.Instance = null;
        MobileNotifications scheduler = fx.Add<MobileNotifications>("Notifications");
        scheduler.LocalNow = () => now;
        fx.Host.Step();
        return scheduler;
    }

    /// <summary>
    /// Keeps the clock reading as written and only marks it as local time; nothing is converted.
    /// </summary>
    private static DateTime At(string text) => DateTime.SpecifyKind(DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), DateTimeKind.Local);

    /// <summary>
    /// The rule goes by the clock reading. At 12:00:00 tomorrow's noon is exactly 24 hours off and
    /// is taken; one second later it is 23:59:59 off, so the day after is used. From 28 February
    /// 2028 at 13:00, noon on the 29th is too near, which gives 1 March.
    /// </summary>
    [Theory]
    [InlineData("2026-05-14 09:00:00", "2026-05-15 12:00:00")] // 27 hours ahead
    [InlineData("2026-05-14 00:00:00", "2026-05-15 12:00:00")]
    [InlineData("2026-05-14 12:00:00", "2026-05-15 12:00:00")] // exactly a day
    [InlineData("2026-05-14 12:00:01", "2026-05-16 12:00:00")]
    [InlineData("2026-05-14 23:30:00", "2026-05-16 12:00:00")]
    [InlineData("2026-05-14 23:59:59", "2026-05-16 12:00:00")]
    [InlineData("2026-01-31 09:00:00", "2026-02-01 12:00:00")]
    [InlineData("2026-12-31 23:30:00", "2027-01-02 12:00:00")]
    [InlineData("2028-02-28 13:00:00", "2028-03-01 12:00:00")]
    [InlineData("2026-03-28 11:30:00", "2026-03-29 12:00:00")] // clocks go forward in the night: still tomorrow
    [InlineData("2026-10-24 12:30:00", "2026-10-26 12:00:00")] // clocks go back in the night: still after noon
    [InlineData("2026-03-07 12:00:00", "2026-03-08 12:00:00")]
    public void TheReminderIsForTheFirstNoonAtLeastADayAway(string now, string expected)
    {
        Assert.Equal(At(expected), MobileNotifications.ReminderTime(At(now)));
    }

    [Fact]
    public void ALaunchCancelsWhatWasPendingAndSchedulesOneReminderOnTheChannel()
    {
        using var folder = new TempFolder("car-park-launches-");
        // The first run is disposed before the second starts on the same folder, so the pending
        // reminder can only reach the second launch through what was stored there.
        using (var first = new DeviceFixture(dataFolder: folder.Path)) LaunchAt(first, Launch);

        using var fx = new DeviceFixture(dataFolder: folder.Path);
        // Four hours later is 13:00, when tomorrow's noon is only 23 hours off. The new reminder
        // thus falls on 16 May, and the cancelled one is recognised by its 15 May time.
        LaunchAt(fx, Launch.AddHours(4));

        LocalNotifications notifications = fx.Platform!.Notifications;
        ScheduledNotification pending = Assert.Single(notifications.Scheduled);
        Assert.Equal("channel_id", pending.ChannelId);
        Assert.Equal(At("2026-05-16 12:00:00"), pending.Notification.FireTime);
        Assert.Equal((null, "icon_0", null), (pending.Notification.SmallIcon, pending.Notification.LargeIcon, pending.Notification.RepeatInterval));
        Assert.Equal(At("2026-05-15 12:00:00"), Assert.Single(notifications.Cancelled).Notification.FireTime);
        Assert.Equal(
            new NotificationChannel("channel_id", "Default Channel", "Generic notifications", Importance.High,
                CanBypassDoNotDisturb: false, CanShowBadge: false, EnableLights: false, EnableVibration: false, LockScreenVisibility.Private),
            Assert.Single(notifications.Channels));
    }

    [Fact]
    public void EveryPairCanBeDrawnAndCarriesItsExactTexts()
    {
        using var fx = new DeviceFixture();
        var seen = new HashSet<int>();
        for (int seed = 0; seen.Count < Pairs.Length && seed < 500; seed++)
        {
            // Previews the draw: seed, remember the state, draw the index, put the state back. The
            // launch then repeats the same draw, which holds only while the pair is the first
            // thing it takes from EngineRandom.
            EngineRandom.InitState(seed);
            RandomState before = EngineRandom.State;
            int index = EngineRandom.Range(0, Pairs.Length);
            EngineRandom.State = before;

            LaunchAt(fx, Launch);

            // Single also holds on later passes, since each launch cancels the reminder of the one
            // before.
            Notification sent = fx.Platform!.Notifications.Scheduled.Single().Notification;
            if (Pairs[index] is { } pair) Assert.Equal(pair, (sent.Title, sent.Text));
            else Assert.False(string.IsNullOrWhiteSpace(sent.Title) || string.IsNullOrWhiteSpace(sent.Text));
            seen.Add(index);
        }
        // Fails if the loop ran out of its 500 seeds before every index came up.
        Assert.Equal(Pairs.Length, seen.Count);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AnOpeningFromTheReminderIsReportedOnce(bool opened, int reports)
    {
        using var fx = new DeviceFixture();
        fx.Add<GAWrapper>("Analytics");
        if (opened)
            fx.Platform!.Notifications.OpeningNotification = new ScheduledNotification(1, "channel_id", new Notification("t", "x", Launch));

        LaunchAt(fx, Launch);

        Assert.Equal(reports, fx.Events.Names("analytics", "design").Count(n => n == "push:enter"));
    }

    [Theory]
    [InlineData(null, "2026-05-14 09:00:00")]
    [InlineData("2026-05-01 08:30:05", "2026-05-01 08:30:05")]
    [InlineData("yesterday", "2026-05-14 09:00:00")]
    [InlineData("2026-05-01 08.30.05", "2026-05-14 09:00:00")]
    public void TheLastLoginTimeIsReadInTheInvariantPatternAndDamageCountsAsAbsent(string? stored, string expected)
    {
        using var fx = new DeviceFixture();
        if (stored != null) Preferences.SetString(MobileNotifications.LastLoginTime, stored);
        CultureInfo saved = CultureInfo.CurrentCulture;
        // In a custom date pattern ":" stands for the culture's time separator. Under this culture
        // a parse that followed the current culture would accept "08.30.05" and refuse "08:30:05",
        // the reverse of what the cases expect. The clone is needed because the invariant culture
        // is read-only.
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.DateTimeFormat.TimeSeparator = ".";
        CultureInfo.CurrentCulture = dotted;
        try
        {
            // The time passed in is the answer for an absent or unreadable entry, hence 09:00 in
            // three of the cases.
            Assert.Equal(At(expected), MobileNotifications.Test(Launch));
            LaunchAt(fx, Launch);
        }
        finally
        {
            // Restored even when an assertion fails, so the dotted culture does not leak into
            // later tests.
            CultureInfo.CurrentCulture = saved;
        }
        // A damaged entry must not stop the launch from scheduling its reminder.
        Assert.Single(fx.Platform!.Notifications.Scheduled);
    }

    [Fact]
    public void ALaterSchedulerRemovesItselfBeforeItsFirstFrame()
    {
        using var fx = new DeviceFixture();
        // Added directly, not through LaunchAt, which clears Instance and would hide the
        // duplicate.
        MobileNotifications first = fx.Add<MobileNotifications>("First");
        MobileNotifications second = fx.Add<MobileNotifications>("Second");
        first.LocalNow = second.LocalNow = () => Launch;
        fx.Host.Step();

        Assert.Same(first, MobileNotifications.Instance);
        Assert.Same(fx.Host.Runtime.Survivors, first.SceneObject.Scene);
        Assert.False(second.SceneObject.IsAlive);
        Assert.Single(fx.Platform!.Notifications.Scheduled);
        // Had the second scheduler run too, it would have cancelled the first one's reminder,
        // still leaving a single one scheduled; the empty list rules that out.
        Assert.Empty(fx.Platform.Notifications.Cancelled);
    }
}
