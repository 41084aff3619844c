namespace Shopfloor.Game.Shell.Notify;

/// <summary>A notification that arrived while the game ran, as the game sees it.</summary>
public sealed class NotificationInfo
{
    public string ID = "";
    public string Title = "";
    public string Body = "";
    public int Badge;
    public string Data = "";
}
