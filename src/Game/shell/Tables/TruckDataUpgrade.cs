/*
 * Holds the trucks' level rows and finds one truck's tables by id. Loading cleans the outer list
 * and then each truck's two lists, and the lookup relies on that by not checking for null entries.
 */
using System.Text.Json.Serialization;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Tables;

/// <summary>The level tables of every delivery truck (data asset "TruckDataUpgrade").</summary>
public sealed class TruckDataUpgrade : DataAsset
{
    public const string AssetKey = "TruckDataUpgrade";

    public List<TruckDataUpgradeInfo> truckDataUpgradeInfos = new();

    [JsonIgnore]
    public Log? Log { get; set; }

    public override void OnAfterLoad(Log log)
    {
        truckDataUpgradeInfos = TableContent.WithoutNulls(truckDataUpgradeInfos, AssetName, nameof(truckDataUpgradeInfos), log);
        foreach (var info in truckDataUpgradeInfos)
        {
            // The outer list must be cleaned first, as a null info would throw here. The id in the
            // label shows which truck has the bad row.
            info.valueSpeedUpgrade = TableContent.WithoutNulls(info.valueSpeedUpgrade, AssetName, info.idTruck + "." + nameof(info.valueSpeedUpgrade), log);
            info.valueCapUpgrade = TableContent.WithoutNulls(info.valueCapUpgrade, AssetName, info.idTruck + "." + nameof(info.valueCapUpgrade), log);
        }
    }

    public TruckDataUpgradeInfo? GetTruckDataUpgrade(string id)
    {
        foreach (var info in truckDataUpgradeInfos)
        {
            if (info.idTruck == id) return info;
        }
        (Log ?? Runtime.ShellLog.Fallback).Error("There is no id " + id + " in truck upgrade data");
        return null;
    }
}
