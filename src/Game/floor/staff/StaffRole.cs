namespace Shopfloor.Game.Floor.Staff;

/// <summary>What a staff member does; picks the kind of its <see cref="StaffInfo"/> and its save list.</summary>
public enum StaffRole
{
    Cashier = 0,
    Cleaner = 1,
    Cook = 2,
    Porter = 3,
    Shelver = 4,
}
