namespace Shopfloor.Game.Floor.Staff;

/// <summary>A cleaner's data; nothing beyond the common part.</summary>
public sealed class StaffCleanerInfo : StaffInfo
{
}
