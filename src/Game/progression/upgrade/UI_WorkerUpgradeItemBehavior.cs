namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A staff member's row; once its area is bought it also shows the icons of the member's jobs.</summary>
public sealed class UI_WorkerUpgradeItemBehavior : UI_UpgradeItemBehavior
{
    public UpgradeMenuData? upgradeMenuData;
    public WorkerUpgradeItemData? workerData;
    public UI_ItemStaffWork? itemStaffWork;

    public override void InitStatProfile()
    {
        if (!IsLocked) FillJobs();
        base.InitStatProfile();
    }

    public override void SetDataPostUnlock()
    {
        base.SetDataPostUnlock();
        FillJobs();
    }

    private void FillJobs()
    {
        workerData ??= upgradeMenuData?.GetWorkerUpgradeItemData(itemName);
        if (workerData is null)
        {
            World.Log.Error($"Worker row '{itemName}' has no worker entry in the menu data; its job icons are left out.");
            return;
        }
        itemStaffWork?.Init(workerData.spritesItem);
    }
}
