namespace Shopfloor.Game.Progression.Boosters;

/// <summary>The start argument of a buff: which booster it belongs to.</summary>
public class OnBuffEventArgs : EventArgs
{
    public string buffID = "";
}
