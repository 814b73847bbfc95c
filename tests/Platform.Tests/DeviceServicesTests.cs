/*
 * Tests the notification, Android bridge, social, attribution and service lookup code without a
 * device. Each test builds a Rig, which installs the services on a headless runtime, and calls
 * them directly. Callbacks that a service defers arrive while the test steps the host, so such
 * tests step first and assert afterwards. Persistence is checked by opening a second object on the
 * same file.
 */
using System.Globalization;
using Engine.Hosting;
using Platform.Attribution;
using Platform.Notifications;
using Xunit;

namespace Platform.Tests;

public sealed class DeviceServicesTests
{
    private static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications", Importance.High);

    [Fact]
    public void NotificationsPersistAcrossLaunchesAndARelaunchThatCancelsAllLeavesOnePending()
    {
        using var rig = new Rig();
        string path = rig.PathOf(PlatformServices.NotificationsFile);
        var reminder = new Notification("Park now", "Cars are waiting", new DateTime(2025, 1, 1, 12, 0, 0), LargeIcon: "icon_0");
        // Each pass acts as one launch, with a new object loading what the last one left in the
        // file. The first pass sends id 1; the second cancels it and sends id 2, so numbering
        // carries on across launches.
        for (int launch = 0; launch < 2; launch++)
        {
            var notifications = new LocalNotifications(path);
            Assert.Null(notifications.GetLastNotificationIntent());
            notifications.CancelAllNotifications();
            notifications.RegisterChannel(Channel);
            notifications.SendNotification(reminder, "channel_id");
        }

        // A third object sees only what reached the file, so this also shows that no separate save
        // call is needed.
        var last = new LocalNotifications(path);
        Assert.Equal(reminder, Assert.Single(last.Scheduled).Notification);
        Assert.Equal(2, last.Scheduled[0].Id);
        // One cancelled entry, not two, because the first launch had nothing pending to cancel.
        Assert.Equal(1, Assert.Single(last.Cancelled).Id);
        Assert.Equal(Channel, Assert.Single(last.Channels));
        // An unregistered channel gives 0 in place of an id; real ids here start at 1.
        Assert.Equal(0, last.SendNotification(reminder, "unknown"));
    }

    [Fact]
    public void MalformedNotificationsFileStartsEmpty()
    {
        // This is valid JSON, but a number stands where the scheduled notifications belong.
        using var rig = new Rig((PlatformServices.NotificationsFile, "{ \"scheduled\": 3 }"));
        Assert.Empty(rig.Services.Notifications.Scheduled);
        rig.Services.Notifications.RegisterChannel(Channel);
        // Reopening the file shows that saving still works after a failed load.
        Assert.Single(new LocalNotifications(rig.PathOf(PlatformServices.NotificationsFile)).Channels);
    }

    /// <summary>
    /// A neutral culture such as "de" has no region, so its row expects no country; "iv" is the
    /// .NET language code of the invariant culture.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en", "US")]
    [InlineData("pt-BR", "pt", "BR")]
    [InlineData("de", "de", "")]
    [InlineData("", "iv", "")]
    public void LocaleComesFromTheCulture(string culture, string language, string country)
    {
        using var rig = new Rig();
        rig.Services.Android.Culture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal((language, country), (rig.Services.Android.GetDefaultLocale().GetLanguage(), rig.Services.Android.GetDefaultLocale().GetCountry()));
    }

    [Fact]
    public void BridgeRecordsCallsAndTheToastShowsForAWhile()
    {
        using var rig = new Rig();
        var android = rig.Services.Android;
        android.AppOpenManager.OnGameLoaded();
        android.Vibrator.GetInstance("Vibrator").SetVibrator([15, 30], -1);
        android.Toast.Show("hello");

        Assert.Equal(["OnGameLoaded:", "GetInstance:Vibrator", "SetVibrator:[15 30], -1", "makeText:hello"], android.Calls.Select(c => $"{c.Method}:{c.Arguments}"));
        Assert.Equal("hello", android.Toast.Current?.Text);
        rig.Host.StepSeconds(Platform.Android.Toasts.ShortSeconds);
        Assert.Null(android.Toast.Current);
    }

    [Fact]
    public void AppOpenAdMessagesComeFromTheWorkerInOrder()
    {
        using var rig = new Rig();
        var seen = new List<string>();
        rig.Services.Android.AppOpenManager.OpenAdShown += s => seen.Add($"shown@{rig.Frame}:{rig.Services.Scheduler.IsWorkerThread}");
        rig.Services.Android.AppOpenManager.OpenAdClosed += s => seen.Add($"closed@{rig.Frame}:{rig.Services.Scheduler.IsWorkerThread}");
        // At 0.125 s a frame, 0.5 s is four frames: the ad shows on frame 1 and closes on frame 4,
        // the last one stepped.
        rig.Services.Android.AppOpenManager.SimulateOpenAd(0.5f);
        rig.Host.Step(4);
        Assert.Equal(["shown@1:True", "closed@4:True"], seen);
    }

    [Theory]
    [InlineData(true, "complete:True:1")]
    [InlineData(false, "complete:False:0")]
    public void SocialInitCallsBackOnTheMainThread(bool succeeds, string expected)
    {
        using var rig = new Rig();
        var social = rig.Services.Social;
        social.InitSucceeds = succeeds;
        string? seen = null;
        social.Init(() =>
        {
            // The callback runs after a failed init too, where ActivateApp must be skipped and the
            // count stays 0.
            if (social.IsInitialized) social.ActivateApp();
            seen = $"complete:{social.IsInitialized}:{social.ActivationCount}";
            Assert.Equal(rig.MainThreadId, Environment.CurrentManagedThreadId);
        });
        // No frame has been stepped yet, so init is still pending and activation is refused.
        Assert.Throws<InvalidOperationException>(social.ActivateApp);
        rig.Host.Step(3);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void AttributionNeverWritesItsKeyInTheClear()
    {
        const string key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";
        using var rig = new Rig();
        AttributionClient client = rig.Services.Attribution.GetInstance(key);
        client.SetAppStoreType(AppStoreType.AndroidStore);
        client.Connect();

        // This second lookup comes before the record check, which expects a single "instance"
        // entry: finding an existing client logs nothing.
        Assert.Same(client, rig.Services.Attribution.GetInstance(key));
        Assert.Equal(["instance", "store", "connect"], rig.Memory.Records.Select(r => r.Kind));
        Assert.DoesNotContain(key, File.ReadAllText(rig.PathOf(PlatformServices.EventLogFile)));
        Assert.Equal(1, client.ConnectCount);
    }

    [Fact]
    public void ServicesAreFoundFromTheRuntimeAndRefusedOrNullWhenAbsent()
    {
        using var rig = new Rig();
        Assert.Same(rig.Services, PlatformServices.Of(rig.Host.Runtime));
        Assert.Same(rig.Services, PlatformServices.TryOf(rig.Host.Runtime));
        // A host on which Install was not called has no services to find.
        using var bare = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => PlatformServices.Of(bare.Runtime));
        Assert.Null(PlatformServices.TryOf(bare.Runtime));
        Assert.Null(PlatformServices.TryOf(null));
    }
}
