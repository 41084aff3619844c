/*
 * Wraps the device's notification service for the game. OnAwake fetches the service, registers the
 * default channel, subscribes to arrivals and then clears old notifications; the methods that
 * send, cancel and clear go through the Platform property. Arrivals take the other way: the
 * service's callback posts to the main thread, where Receive turns each into a NotificationInfo
 * and raises the event.
 */
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Platform.Device;
using Shopfloor.Platform.Notifications;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>
/// The game's side of the device's local notifications: it owns the "default" channel, sends and
/// cancels, clears everything at creation and whenever the game returns from the background, and
/// reports notifications that arrive while it runs.
/// </summary>
public sealed class LocalNotificationManager : SingletonBindAlive<LocalNotificationManager>
{
    public const string DEFAULT_CHANNEL_ID = "default";
    public const string DEFAULT_CHANNEL_NAME = "default_channel";
    public const string DEFAULT_CHANNEL_DESCRIPTION = "default_description";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";

    /// <summary>No part of the game listens; it is here for whoever needs it.</summary>
    public event Action<NotificationInfo>? OnNotificationReceivedEvent;

    private ILocalNotifications? _platform;
    private Action<ReceivedNotification>? _onReceived;

    protected override void OnAwake()
    {
        _platform = DeviceServices.Notifications(World);
        RegisterChannel(DEFAULT_CHANNEL_ID, DEFAULT_CHANNEL_NAME, DEFAULT_CHANNEL_DESCRIPTION);
        // The stored delegate is the one OnDestroy takes off again, so the service stops calling
        // this manager.
        _onReceived = OnReceivedFromPlatform;
        _platform.Received += _onReceived;
        ClearAll();
    }

    protected override void OnDestroy()
    {
        if (_platform != null && _onReceived != null) _platform.Received -= _onReceived;
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // False means the return to the foreground; going to the background clears nothing.
        if (!paused) ClearAll();
    }

    /// <summary>
    /// Channels made here share their settings: high importance and a badge, without lights or
    /// vibration.
    /// </summary>
    public void RegisterChannel(string id, string name, string description) =>
        Platform.RegisterChannel(new NotificationChannel(id, name, description, NotificationImportance.High,
            ShowBadge: true, EnableLights: false, EnableVibration: false));

    /// <summary>
    /// Sends on the default channel, which OnAwake registers.
    /// </summary>
    public int SendNotification(string title, string message, DateTime fireTime, TimeSpan repeatInterval, int badge, string data) =>
        SendNotification(DEFAULT_CHANNEL_ID, title, message, fireTime, repeatInterval, badge, data);

    /// <summary>
    /// A zero repeat interval becomes null, so the notification carries none; one day is passed on
    /// as it is. The result is the service's id, which a caller must keep if it wants to use Cancel
    /// later.
    /// </summary>
    public int SendNotification(string channelId, string title, string message, DateTime fireTime, TimeSpan repeatInterval, int badge, string data) =>
        Platform.Schedule(new ScheduledNotification
        {
            ChannelId = channelId,
            Title = title,
            Text = message,
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            FireTime = fireTime,
            Number = badge,
            ShouldAutoCancel = true,
            IntentData = data,
            RepeatInterval = repeatInterval == TimeSpan.Zero ? null : repeatInterval,
        });

    /// <summary>Takes one scheduled notification back.</summary>
    public void Cancel(int id) => Platform.Cancel(id);

    /// <summary>
    /// Drops both the notifications still waiting to fire and those already on display, so a caller
    /// that still wants one must schedule it again.
    /// </summary>
    public void ClearAll()
    {
        Platform.CancelAllScheduled();
        Platform.CancelAllDisplayed();
    }

    public bool IsActivePlatform() => true;

    public void ClearBadge() { }

    /// <summary>
    /// Fetches the service on first use, so a send or cancel does not depend on OnAwake having run.
    /// </summary>
    private ILocalNotifications Platform => _platform ??= DeviceServices.Notifications(World);

    private void OnReceivedFromPlatform(ReceivedNotification n)
    {
        // The device may call from its own thread.
        World.MainThread.Post(() => Receive(n));
    }

    private void Receive(ReceivedNotification n)
    {
        // The manager may have been destroyed while the call waited in the queue.
        if (IsDestroyed) return;
        World.Log.Info("Notification");
        OnNotificationReceivedEvent?.Invoke(new NotificationInfo
        {
            ID = n.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Title = n.Title,
            Body = n.Text,
            Badge = n.Number,
            Data = n.IntentData,
        });
    }
}
