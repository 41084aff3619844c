namespace Shopfloor.Game.Floor.Staff;

/// <summary>A porter's data: the ids of the stations and food machines it supplies (an id listed twice is supplied twice as often).</summary>
public sealed class StaffPorterInfo : StaffInfo
{
    public List<string> idFactoryWork = new();

    protected override void CopyLists(StaffInfo copy) => ((StaffPorterInfo)copy).idFactoryWork = new List<string>(idFactoryWork);
}
