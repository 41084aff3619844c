using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>The three reminders, as term names under "Notification/"; one is picked at random and translated.</summary>
public static class NotificationDataCache
{
    public const string m1 = "Noti_Get money";
    public const string t2 = "Noti_Your kitchen is growing";
    public const string t3 = "Noti_Your kitchen is on fire";

    public static readonly IReadOnlyList<NotificationData> notificationDatas =
    [
        new NotificationData { title = "Income already done", message = m1 },
        new NotificationData { title = t2, message = "Hey my dear friend, customer is waiting for you, enter the game to complete the order now!" },
        new NotificationData { title = t3, message = "Play game now to help your kitchen!" },
    ];

    /// <summary>A new reminder with the texts of one entry, each entry as likely, in the current language.</summary>
    public static NotificationData GetRandomNotify()
    {
        var world = GameWorld.Current;
        var index = world?.Random.Next(notificationDatas.Count) ?? 0;
        var entry = notificationDatas[index];
        return new NotificationData
        {
            title = TolkValue.GetNotify(entry.title),
            message = TolkValue.GetNotify(entry.message),
        };
    }
}
