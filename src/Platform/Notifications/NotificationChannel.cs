namespace Shopfloor.Platform.Notifications;

/// <summary>A channel notifications are sent on; the platform keeps one per id.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance = NotificationImportance.Default,
    bool ShowBadge = true,
    bool EnableLights = false,
    bool EnableVibration = false);
