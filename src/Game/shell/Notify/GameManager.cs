using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>
/// Schedules the daily reminder at 21:00 local time: at start and on every language change, so the
/// reminder's texts are in the language of the moment. A new reminder replaces the one this manager
/// scheduled before, so there is only ever one.
/// </summary>
public sealed class GameManager : SingletonBindAlive<GameManager>
{
    public const int ReminderHour = 21;

    public GameEvent? ev_SetingLanguage;

    private int _reminderId;

    protected override void OnAwake()
    {
        ev_SetingLanguage ??= EventChannels.Get<GameEvent>(World, EventChannels.ev_SetingLanguage);
        this.ListenWhileEnabled(ev_SetingLanguage, TriggerNotification);
    }

    protected override void Start() => TriggerNotification();

    /// <summary>Today at 21:00:00 when that is not earlier than <paramref name="now"/>, otherwise tomorrow at 21:00:00.</summary>
    public static DateTime NextReminderTime(DateTime now)
    {
        var today = new DateTime(now.Year, now.Month, now.Day, ReminderHour, 0, 0, now.Kind);
        return today < now ? today.AddDays(1) : today;
    }

    public void TriggerNotification()
    {
        var manager = LocalNotificationManager.Instance;
        if (manager is null) return;
        var fireTime = NextReminderTime(World.Clock.Now);
        var notify = NotificationDataCache.GetRandomNotify();
        if (_reminderId != 0) manager.Cancel(_reminderId);
        _reminderId = manager.SendNotification(notify.title, notify.message, fireTime, TimeSpan.FromDays(1), 0, "");
    }

    /// <summary>Developer tool: a random reminder a minute from now, repeating every minute.</summary>
    public void TriggerNotificationForTest()
    {
        World.Log.Info("test noti");
        var manager = LocalNotificationManager.Instance;
        if (manager is null) return;
        var notify = NotificationDataCache.GetRandomNotify();
        manager.SendNotification(notify.title, notify.message, World.Clock.Now.AddSeconds(60), TimeSpan.FromMinutes(1), 0, "");
    }
}
