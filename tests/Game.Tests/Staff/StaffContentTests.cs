/*
 * Tests the check that finds contradictions between staff, upgrade, machine, production and menu
 * data. One test runs it on the content of a booted game and expects silence. The other passes
 * small hand-made tables straight to the check, mixing faulty rows with valid ones, and expects
 * the faulty ones to be named.
 */
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Floor.Staff;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Tables;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Staff;

public sealed class StaffContentTests
{
    [Fact]
    public void TheShippedStaffContentHasNoProblem()
    {
        using var game = new BootTestHost();
        Assert.Empty(StaffContentCheck.Check(game.World));
    }

    [Fact]
    public void RowsNothingReadsAndWorkerRowsOfNoStaffAreFlagged()
    {
        // "P" appears twice on purpose; "C" is a cook, which matters for the capacity rows and the
        // menu below.
        var staff = new StaffTuning
        {
            staff =
            {
                new StaffTuning.StaffEntry { id = "C", role = StaffRole.Cook },
                new StaffTuning.StaffEntry { id = "P", role = StaffRole.Porter },
                new StaffTuning.StaffEntry { id = "P", role = StaffRole.Porter },
            },
        };
        // Both have capacity rows, but only the cook's are a problem; the porter's are the valid
        // counterpart.
        var table = new StaffDataUpgrade
        {
            staffDataUpgradeInfos =
            {
                new StaffDataUpgradeInfo { idStaff = "C", valueCapacityUpgrade = { new() { value = 2 } } },
                new StaffDataUpgradeInfo { idStaff = "P", valueCapacityUpgrade = { new() { value = 2 } } },
            },
        };
        var machines = new MachineDataUpgrade
        {
            machineDataUpgradeInfos =
            {
                new MachineDataUpgradeInfo { idMachine = "Stove", valueSpeedUpgrade = { new() { value = 3f } } },
                new MachineDataUpgradeInfo { idMachine = "Machine", valueSpeedUpgrade = { new() { value = 3f } } },
            },
        };
        // Makes "Stove" a cooking station and "Machine" a food machine, so of two identical speed
        // rows only the station's is flagged.
        var production = new ProductionTuning
        {
            cookingStations = { new CookingStationTuning { key = "S", id = "Stove" } },
            foodMachines = { new FoodMachineTuning { key = "M", id = "Machine" } },
        };
        var menu = new UpgradeMenuDataSO();
        // "P" agrees with its staff entry, "C" claims a role other than cook, and "Nobody" matches
        // no entry.
        menu.stores.Add(new UpgradeMenuData
        {
            workerUpgradeItemDataList =
            {
                new WorkerUpgradeItemData { id = "P", role = "porter" },
                new WorkerUpgradeItemData { id = "C", role = "shelver" },
                new WorkerUpgradeItemData { id = "Nobody", role = "cook" },
            },
        });

        var problems = StaffContentCheck.Check(staff, [table], machines, production, menu);

        // The exact count matters as much as the texts: it proves that the valid rows for "P" and
        // "Machine" raise nothing.
        Assert.Equal(5, problems.Count);
        Assert.Contains(problems, p => p.Contains("'Nobody' names no staff", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("'P' is listed twice", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("cook 'C' has capacity rows", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("station 'Stove' has speed rows", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("'C' says 'shelver'", StringComparison.Ordinal));
    }
}
