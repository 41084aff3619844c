using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The data of one staff member: its id, the items it carries and its speed (movement, or for a cook the
/// seconds per cooked item). The level binding overwrites <see cref="capacity"/> and the base of
/// <see cref="speed"/>, so every member works on its own <see cref="Clone"/>, never the repository's entry.
/// </summary>
public class StaffInfo
{
    public string id = "";
    public int capacity = 1;
    public Stat speed = new(1f);

    public StaffInfo Clone()
    {
        var copy = (StaffInfo)MemberwiseClone();
        copy.speed = new Stat(speed.baseValue);
        CopyLists(copy);
        return copy;
    }

    protected virtual void CopyLists(StaffInfo copy) { }
}
