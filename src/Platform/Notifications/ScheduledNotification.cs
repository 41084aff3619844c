namespace Shopfloor.Platform.Notifications;

/// <summary>
/// A notification to show at <see cref="FireTime"/> (local time), then again every
/// <see cref="RepeatInterval"/> when one is given.
/// </summary>
public sealed record ScheduledNotification
{
    public required string ChannelId { get; init; }
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public DateTime FireTime { get; init; }
    public TimeSpan? RepeatInterval { get; init; }
    public int Number { get; init; }
    public bool ShouldAutoCancel { get; init; } = true;
    public string IntentData { get; init; } = "";
}
