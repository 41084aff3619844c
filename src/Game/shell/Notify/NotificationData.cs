namespace Shopfloor.Game.Shell.Notify;

/// <summary>The title and text of a reminder.</summary>
public sealed class NotificationData
{
    public string title = "";
    public string message = "";
}
