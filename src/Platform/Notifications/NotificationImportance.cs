namespace Shopfloor.Platform.Notifications;

/// <summary>How loudly a notification channel announces itself.</summary>
public enum NotificationImportance
{
    Low,
    Default,
    High,
}
