namespace Shopfloor.Game.Floor.Staff;

/// <summary>A shelver's data: the ids of the shelves it stocks.</summary>
public sealed class StaffShelverInfo : StaffInfo
{
    public List<string> idShelveWork = new();

    protected override void CopyLists(StaffInfo copy) => ((StaffShelverInfo)copy).idShelveWork = new List<string>(idShelveWork);
}
