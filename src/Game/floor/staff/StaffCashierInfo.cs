namespace Shopfloor.Game.Floor.Staff;

/// <summary>A cashier's data; the cashier reads only its walking speed.</summary>
public sealed class StaffCashierInfo : StaffInfo
{
}
