namespace Shopfloor.Platform.Notifications;

/// <summary>
/// The device's local notifications: channels, scheduled (optionally repeating) notifications, and a
/// notice when one arrives while the game runs. <see cref="Received"/> may be raised off the main
/// thread; listeners hand it to the main thread before touching game state.
/// </summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification; returns the platform's id for it.</summary>
    int Schedule(ScheduledNotification notification);

    /// <summary>Takes back one scheduled notification; an unknown id does nothing.</summary>
    void Cancel(int id);

    void CancelAllScheduled();

    void CancelAllDisplayed();

    event Action<ReceivedNotification>? Received;
}
