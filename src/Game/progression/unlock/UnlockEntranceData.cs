namespace Shopfloor.Game.Progression.Unlock;

/// <summary>An area that an unlock opens next; <c>efxValue</c> 1 moves the camera to its new pad.</summary>
public sealed class UnlockEntranceData
{
    public string id = "";
    public int efxValue;
}
