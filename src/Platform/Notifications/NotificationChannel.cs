namespace Platform.Notifications;

/// <summary>A notification channel and its settings.</summary>
/// <param name="Id">The identifier notifications are sent on.</param>
/// <param name="Name">The name the player sees.</param>
/// <param name="Description">The description the player sees.</param>
/// <param name="Importance">How strongly its notifications interrupt.</param>
/// <param name="CanBypassDoNotDisturb">Whether they break through do-not-disturb.</param>
/// <param name="CanShowBadge">Whether they badge the app icon.</param>
/// <param name="EnableLights">Whether they light the notification light.</param>
/// <param name="EnableVibration">Whether they vibrate.</param>
/// <param name="LockScreenVisibility">How much the lock screen shows.</param>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    Importance Importance,
    bool CanBypassDoNotDisturb = false,
    bool CanShowBadge = false,
    bool EnableLights = false,
    bool EnableVibration = false,
    LockScreenVisibility LockScreenVisibility = LockScreenVisibility.Private);
