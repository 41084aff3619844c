using System.Runtime.CompilerServices;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Config;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Tables;

/// <summary>
/// Picks the staff level tables by the remote value "UPGRADE_DATA": "default" gives variant A, any
/// other text variant B. The live table takes the chosen variant's list itself (the rows are shared,
/// not copied); until a fetch succeeds it keeps the list it was built with.
/// </summary>
public sealed class RemoteValueUpgradeData : Component
{
    public const string keyRemote = "UPGRADE_DATA";
    public const string valueDefault = "default";
    public const string VariantAKey = "StaffDataUpgrade_Normal";
    public const string VariantBKey = "StaffDataUpgrade_New";

    /// <summary>The live staff table and both variants, each once: what the content checks read.</summary>
    public static List<StaffDataUpgrade> AllTables(World world)
    {
        var assets = world.DataAssets;
        return new List<StaffDataUpgrade>
        {
            assets.Get<StaffDataUpgrade>(StaffDataUpgrade.AssetKey),
            assets.Get<StaffDataUpgrade>(VariantAKey),
            assets.Get<StaffDataUpgrade>(VariantBKey),
        };
    }

    /// <summary>The live staff table's asset name.</summary>
    public string _staffDataUpgrade = StaffDataUpgrade.AssetKey;

    public StaffDataUpgrade? staffDataUpgrade;
    public StaffDataUpgrade? staffDataUpgrade_Normal;
    public StaffDataUpgrade? staffDataUpgrade_New;
    public RemoteConfigString? remoteValueUpgrade;

    /// <summary>The text the last successful fetch gave, in the current world (see <see cref="GameWorld"/>).</summary>
    public static string? valueRemote
    {
        get => GameWorld.StateOf<Choice>()?.value;
        set
        {
            if (GameWorld.StateOf<Choice>() is { } choice) choice.value = value;
        }
    }

    public void Init()
    {
        staffDataUpgrade = World.DataAssets.Get<StaffDataUpgrade>(_staffDataUpgrade);
        staffDataUpgrade_Normal ??= World.DataAssets.Get<StaffDataUpgrade>(VariantAKey);
        staffDataUpgrade_New ??= World.DataAssets.Get<StaffDataUpgrade>(VariantBKey);
        World.Log.Info("Remote Config : load data complete");
        remoteValueUpgrade = new RemoteConfigString(World, keyRemote, valueDefault);
        remoteValueUpgrade.Initialize();
        remoteValueUpgrade.OnFetchSuccessEvent += SetValueRemote;
    }

    private void SetValueRemote()
    {
        World.Log.Info("Remote Config : Fetch success");
        // This component's own world, whichever world the fetch callback was raised in.
        World.State<Choice>().value = remoteValueUpgrade?.GetValue().String;
        SetDataConfig();
    }

    public void SetDataConfig()
    {
        if (remoteValueUpgrade is null || staffDataUpgrade is null) return;
        var text = remoteValueUpgrade.GetValue().String;
        World.Log.Info("Remote Config : UPGRADE_DATA id" + RuntimeHelpers.GetHashCode(staffDataUpgrade));
        World.Log.Info("Remote Config : UPGRADE_DATA " + text);
        var useA = text == valueDefault;
        var variant = useA ? staffDataUpgrade_Normal : staffDataUpgrade_New;
        if (variant is null)
        {
            World.Log.Error($"Remote Config : staff table variant {(useA ? "A" : "B")} is missing; the table stays as built.");
            return;
        }
        staffDataUpgrade.staffDataUpgradeInfos = variant.staffDataUpgradeInfos;
        var porter = staffDataUpgrade.GetStaffDataUpgradeInfo("S1_Porter");
        var first = porter is { valueCapacityUpgrade.Count: > 0 } ? porter.valueCapacityUpgrade[0].value.ToString() : "none";
        World.Log.Info((useA ? "Remote Config : UPGRADE_DATA _A " : "Remote Config : UPGRADE_DATA _B ") + first);
    }

    private sealed class Choice
    {
        public string? value;
    }
}
