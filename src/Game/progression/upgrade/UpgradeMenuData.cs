/*
 * Keeps one store's machine and worker rows in two separate lists, whose lookups scan from the
 * front and return the first row with the id, or null.
 */
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>The rows of one store's upgrade menu, in display order.</summary>
public sealed class UpgradeMenuData
{
    public IdStore store;
    public List<UI_UpgradeItemData> machineUpgradeItemDataList = new();
    public List<WorkerUpgradeItemData> workerUpgradeItemDataList = new();

    public UI_UpgradeItemData? GetMachineDataUpgrade(string id)
    {
        foreach (var e in machineUpgradeItemDataList)
        {
            if (e?.id == id) return e;
        }
        return null;
    }

    public WorkerUpgradeItemData? GetWorkerUpgradeItemData(string id)
    {
        foreach (var e in workerUpgradeItemDataList)
        {
            if (e?.id == id) return e;
        }
        return null;
    }

    /// <summary>
    /// Empties the lists in place and leaves the store id; on an instance from GetStore, the
    /// asset's own rows go.
    /// </summary>
    public void ClearData()
    {
        machineUpgradeItemDataList.Clear();
        workerUpgradeItemDataList.Clear();
    }
}
