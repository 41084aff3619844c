namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>A worker row: also its role list in "StaffData" and the icons of its jobs.</summary>
public sealed class WorkerUpgradeItemData : UI_UpgradeItemData
{
    public const string Cook = "cook";
    public const string Cleaner = "cleaner";
    public const string Porter = "porter";
    public const string Shelver = "shelver";

    /// <summary>"cook", "cleaner", "porter" or "shelver": where the member's levels are kept.</summary>
    public string role = "";

    public List<UpgradeIconData> spritesItem = new();

    public static bool IsRole(string? role) => role is Cook or Cleaner or Porter or Shelver;
}
