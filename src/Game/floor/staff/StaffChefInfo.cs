namespace Shopfloor.Game.Floor.Staff;

/// <summary>A cook's data: the id of the cooking station it takes over.</summary>
public sealed class StaffChefInfo : StaffInfo
{
    public string kitchenId = "";
}
