namespace Shopfloor.Platform.Notifications;

/// <summary>A notification that arrived while the game was running.</summary>
public sealed record ReceivedNotification(int Id, string ChannelId, string Title, string Text, int Number, string IntentData);
