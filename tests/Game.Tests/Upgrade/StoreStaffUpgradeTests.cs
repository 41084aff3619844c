/*
 * Boots Store2 with its areas bought, opens the upgrade menu through the HUD button and buys one
 * capacity level for the cleaner and one for the porter. Each purchase has to reach the staff
 * member already working on the floor, and the money has to fall by this store's own prices.
 */
using Shopfloor.Game.Floor.Staff;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Tests.Staff;

namespace Shopfloor.Game.Tests.Upgrade;

/// <summary>The staff of a later store are upgraded from its own menu rows, not Store1's.</summary>
public sealed class StoreStaffUpgradeTests
{
    [Fact]
    public void Store2ListsItsStaffUnlockedAndALevelBoughtRaisesTheCapacityAtOnce()
    {
        using var game = StaffStoreTests.EveryAreaBought(money: 5000, store: IdStore.Store2);
        Assert.True(game.World.FindObjectOfType<UI_UpgradeMenuEnableButton>()!.button!.Click());
        game.RunFor(0.4);
        var menu = game.World.FindObjectOfType<UI_UpgradeMenu>()!;
        Assert.True(menu.workerTab!.button!.Click());
        Assert.Null(menu.GetRow("S1_Cleaner"));
        foreach (var id in new[] { "S2_Cook", "S2_Cleaner", "S2_Porter", "S2_Shelver" })
        {
            var row = menu.GetRow(id);
            Assert.NotNull(row);
            Assert.False(row.IsLocked, id);
        }

        var cleaners = new List<CleanerStaffBehaviour>();
        game.World.FindObjectsOfType(cleaners);
        // The predicate form also fails when two live staff members share an id, in which case an
        // upgrade could reach the wrong one.
        var cleaner = Assert.Single(cleaners, c => c.id == "S2_Cleaner");
        var porters = new List<PorterStaffBehaviour>();
        game.World.FindObjectsOfType(porters);
        var porter = Assert.Single(porters, p => p.id == "S2_Porter");
        // Capacities at level zero, read before buying so that the rises to 6 and 4 below can be
        // put down to the purchases.
        Assert.Equal(4, cleaner.collector!.maxCapacityCollector);
        Assert.Equal(3, porter.unitCharacter.capacityComponent.capacity);

        Buy(menu, "S2_Cleaner");
        Assert.Equal(6, cleaner.collector.maxCapacityCollector);
        // The camera visits the cleaner first and the menu hides its content meanwhile.
        Assert.True(game.Host.RunUntil(() => !menu.IsFocusing, 400));
        Buy(menu, "S2_Porter");
        Assert.Equal(4, porter.unitCharacter.capacityComponent.capacity);
        // Store2's prices, not Store1's 200.
        Assert.Equal(5000 - 360 - 360, game.GameValue.SerializedSaveData.money);
        Assert.Equal(0, game.Errors);
    }

    /// <summary>
    /// First throws when the row has no capacity line, and Click has to report that the button took
    /// the press. Neither proves a payment, which is why the test checks capacity and money itself.
    /// </summary>
    private static void Buy(UI_UpgradeMenu menu, string id)
    {
        var line = menu.GetRow(id)!.uiUpgradeStatViewList.First(l => l.type == UpgradedStatType.Capacity);
        Assert.True(line.uiUpgradeButton!.button!.Click(), id);
    }
}
