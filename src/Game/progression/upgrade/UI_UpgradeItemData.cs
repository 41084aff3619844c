namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>One row of the menu: the entity id, its name term, its picture and the unlock that opens it.</summary>
public class UI_UpgradeItemData
{
    /// <summary>Entity id, as in the level tables and the save records.</summary>
    public string id = "";

    /// <summary>Term name under "Upgrade/".</summary>
    public string label = "";

    public UpgradeIconData? icon;

    /// <summary>The unlock area that makes the row available; empty for a row open from the start.</summary>
    public string unlockID = "";

    /// <summary>
    /// The level table the id's numbers come from: "MachineDataUpgrade" or "TruckDataUpgrade" for
    /// machines, "StaffDataUpgrade" for workers.
    /// </summary>
    public string table = "";
}
