namespace Shopfloor.Game.Progression.Boosters;

/// <summary>The end argument of a buff.</summary>
public class OnDeBuffEventArgs : EventArgs
{
    public string buffID = "";
}
