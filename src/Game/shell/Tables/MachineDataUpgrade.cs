/*
 * Holds the machines' level rows and finds one machine's tables by id. Loading strips null entries
 * through TableContent, so the lookup reads each info without a null check. The lookup also hands
 * over this table's Log, which the info's value getters use for out-of-range levels.
 */
using System.Text.Json.Serialization;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Tables;

/// <summary>The level tables of every cooking station and food machine (data asset "MachineDataUpgrade").</summary>
public sealed class MachineDataUpgrade : DataAsset
{
    public const string AssetKey = "MachineDataUpgrade";

    public List<MachineDataUpgradeInfo> machineDataUpgradeInfos = new();

    [JsonIgnore]
    public Log? Log { get; set; }

    public override void OnAfterLoad(Log log)
    {
        machineDataUpgradeInfos = TableContent.WithoutNulls(machineDataUpgradeInfos, AssetName, nameof(machineDataUpgradeInfos), log);
        foreach (var info in machineDataUpgradeInfos)
        {
            info.valueSpeedUpgrade = TableContent.WithoutNulls(info.valueSpeedUpgrade, AssetName, info.idMachine + "." + nameof(info.valueSpeedUpgrade), log);
            info.valueCapUpgrade = TableContent.WithoutNulls(info.valueCapUpgrade, AssetName, info.idMachine + "." + nameof(info.valueCapUpgrade), log);
        }
    }

    /// <summary>
    /// When ids repeat, the first in list order wins; an unknown id logs an error and gives null.
    /// </summary>
    public MachineDataUpgradeInfo? GetMachineDataUpgrade(string id)
    {
        foreach (var info in machineDataUpgradeInfos)
        {
            if (info.idMachine != id) continue;
            // With no Log set here, the info keeps the one it has.
            if (Log != null) info.Log = Log;
            return info;
        }
        (Log ?? Runtime.ShellLog.Fallback).Error("There is no id " + id + " in machine upgrade data");
        return null;
    }
}
