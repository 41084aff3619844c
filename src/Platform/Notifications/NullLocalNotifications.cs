/*
 * Accepts notification calls without storing or showing anything, and discards Received
 * subscriptions.
 */
namespace Shopfloor.Platform.Notifications;

/// <summary>Notifications that go nowhere.</summary>
public sealed class NullLocalNotifications : ILocalNotifications
{
    private int _nextId;

    public void RegisterChannel(NotificationChannel channel) { }

    /// <summary>
    /// Ids count up from 1, so callers still get a distinct one per call.
    /// </summary>
    public int Schedule(ScheduledNotification notification) => ++_nextId;

    public void Cancel(int id) { }

    public void CancelAllScheduled() { }

    public void CancelAllDisplayed() { }

    public event Action<ReceivedNotification>? Received
    {
        add { }
        remove { }
    }
}
