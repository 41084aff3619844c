using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Tables;

/// <summary>The tables of one cooking station or food machine: cook time in seconds and input/output capacity.</summary>
public sealed class MachineDataUpgradeInfo : ICapacityDataUpgrade, ISpeedDataUpgrade, IMachineStatUpgrade
{
    public string idMachine = "";
    public List<LevelDataInfo<float>> valueSpeedUpgrade = new();
    public List<LevelDataInfo<CapacityData>> valueCapUpgrade = new();

    internal Log? Log { get; set; }

    public int GetNextCapacityCost(int level) => LevelRule.NextCost(valueCapUpgrade, level);
    public int GetNextSpeedCost(int level) => LevelRule.NextCost(valueSpeedUpgrade, level);
    bool ICapacityDataUpgrade.AbleToUpgrade() => valueCapUpgrade.Count > 0;
    bool ISpeedDataUpgrade.AbleToUpgrade() => valueSpeedUpgrade.Count > 0;
    public string GetID() => idMachine;
    public int GetMaxCapacityCost() => valueCapUpgrade.Count;
    public int GetMaxSpeedCost() => valueSpeedUpgrade.Count;

    /// <summary>Cook time at a level; outside the table the error is logged and the nearest row is used.</summary>
    public float GetSpeedValue(int level) =>
        LevelRule.Row(valueSpeedUpgrade, level, Log ?? Runtime.ShellLog.Fallback, "Out of bound speed level in with id " + idMachine + ", ")?.value ?? 0f;

    /// <summary>Input capacity at a level; outside the table the error is logged and the nearest row is used.</summary>
    public int GetCapacityValue(int level) =>
        LevelRule.Row(valueCapUpgrade, level, Log ?? Runtime.ShellLog.Fallback, "Out of bound capacity level in with id " + idMachine + ", ")?.value.inputCap ?? 0;
}
