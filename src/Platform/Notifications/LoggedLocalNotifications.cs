using System.Globalization;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Platform.Notifications;

/// <summary>
/// The desktop stand-in: a desktop game has no notification tray, so every call is logged and the
/// schedule is kept in memory, where the game's tests and developer tools can read it.
/// </summary>
public sealed class LoggedLocalNotifications : ILocalNotifications
{
    private readonly Log _log;
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private readonly List<(int Id, ScheduledNotification Notification)> _scheduled = new();
    private int _nextId;

    public LoggedLocalNotifications(Log log) => _log = log;

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    /// <summary>What is scheduled now, in the order it was scheduled.</summary>
    public IReadOnlyList<(int Id, ScheduledNotification Notification)> Scheduled => _scheduled;

    public int CancelCount { get; private set; }

    public event Action<ReceivedNotification>? Received;

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels[channel.Id] = channel;
        _log.Info($"Notifications: channel '{channel.Id}' registered.");
    }

    public int Schedule(ScheduledNotification notification)
    {
        if (!_channels.ContainsKey(notification.ChannelId))
        {
            _log.Warning($"Notifications: channel '{notification.ChannelId}' is not registered; the notification is dropped.");
            return 0;
        }
        var id = ++_nextId;
        _scheduled.Add((id, notification));
        var repeat = notification.RepeatInterval is { } r ? $", every {r.ToString("c", CultureInfo.InvariantCulture)}" : "";
        _log.Info($"Notifications: #{id} \"{notification.Title}\" scheduled for " +
                  $"{notification.FireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}{repeat}.");
        return id;
    }

    public void Cancel(int id)
    {
        var index = _scheduled.FindIndex(s => s.Id == id);
        if (index < 0) return;
        _scheduled.RemoveAt(index);
        _log.Info($"Notifications: #{id} cancelled.");
    }

    public void CancelAllScheduled()
    {
        CancelCount++;
        if (_scheduled.Count > 0) _log.Info($"Notifications: {_scheduled.Count} scheduled cancelled.");
        _scheduled.Clear();
    }

    public void CancelAllDisplayed() { }

    /// <summary>Delivers a scheduled notification now, as the device would while the game runs.</summary>
    public bool Deliver(int id)
    {
        foreach (var (sid, n) in _scheduled)
        {
            if (sid != id) continue;
            Received?.Invoke(new ReceivedNotification(id, n.ChannelId, n.Title, n.Text, n.Number, n.IntentData));
            return true;
        }
        return false;
    }
}
