/*
 * Boots the first store through BootTestHost and plays it as a player would: money is added, the
 * player is moved onto pads, and time is run on. The results are read from three places: the live
 * pads of the placement manager, the floor objects in the runtime registry, and the written save
 * files. Saves that a test needs are put in place before the boot, because the store is built from
 * them. Two tests cut the run short in the middle of a payment, to show that the unlock and money
 * files still agree.
 */
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Unlock;

public sealed class Store1GrowthTests
{
    /// <summary>
    /// Looked up in the world on each call, so it needs a booted store; before the boot there would
    /// be no manager to find.
    /// </summary>
    private static BuildingPlacementManager Placement(BootTestHost game) => game.World.FindObjectOfType<BuildingPlacementManager>()!;

    [Fact]
    public void FromANewSaveStore1OpensAreaByAreaUpToItsTravelPad()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var world = game.World;
        var player = world.FindObjectOfType<CharacterBehaviour>()!;
        // The pad's object starts inactive, so a plain search would miss it.
        var travel = world.FindObjectOfType<GoNextStoreCarController>(includeInactive: true)!;

        // The first area is bought: what earning needs (a tree, the juice station and its shelf, the cashier, a
        // table, the trash can and the door); its next areas stand for sale; the travel pad waits.
        Assert.Single(world.Objects, o => o.GetComponent<CommonTreeBehavior>() != null && !o.IsDestroyed);
        Assert.NotNull(world.FindObjectOfType<TrashCan>());
        var registry = Shopfloor.Game.Shell.Registry.SoRunTime.Of(world);
        Assert.Equal(IngredientType.AppleJuice, Assert.Single(registry.factoryCookingBehaviors).GetProductType());
        Assert.Equal(IngredientType.AppleJuice, Assert.Single(registry.shelveBehaviors).GetShelveInfo().IngredientType);
        Assert.Equal("S1_Cashier", registry.cashierTable!.PlacementId);
        Assert.Single(registry.dinnerTables);
        Assert.Empty(registry.foodMachines);
        Assert.NotNull(game.Map!.customerSpawn);
        Assert.Equal(["S1_Apple2", "S1_Cucumber3"], Placement(game).Context!.buildingSlots.Keys.Order());
        Assert.False(travel.SceneObject.ActiveSelf);

        // Enough for every pad: the five prices below come to 770.
        game.GameValue.AddMoney(5000);
        var opened = new List<string>();
        // Ends as soon as the travel pad shows. The cap of ten rounds makes a store that never
        // gets there fail on the asserts instead of looping forever.
        for (var round = 0; round < 10 && !travel.SceneObject.ActiveSelf; round++)
        {
            // The slots are read again in each round, because a purchase removes one pad and may
            // add others. Ordinal order makes the choice repeatable.
            var pad = Placement(game).Context!.buildingSlots.Values.OrderBy(p => p.id, StringComparer.Ordinal).First();
            player.Transform.Position = pad.Transform.Position;
            Assert.True(game.Host.RunUntil(() => pad.IsUnlocked, 1200), $"pad {pad.id} did not open");
            opened.Add(pad.id);
            // Steps off the pad and lets time pass, so that the purchase plays out before the next
            // pad is picked.
            player.Transform.Position = new System.Numerics.Vector3(0, 0, -8);
            game.RunFor(3);
        }

        // By ordinal order S1_Store2 comes before S1_Wash5. That it is bought last shows that its
        // pad was not yet for sale when S1_Wash5 was bought.
        Assert.Equal(["S1_Apple2", "S1_Cucumber3", "S1_Cucumber4", "S1_Wash5", "S1_Store2"], opened);
        Assert.True(travel.SceneObject.ActiveSelf);
        Assert.Equal(3, world.Objects.Count(o => o.GetComponent<CommonTreeBehavior>() != null && !o.IsDestroyed));
        Assert.Equal((1, 1, 2, 3), (registry.foodMachines.Count, registry.truckBehaviors.Count, registry.shelveBehaviors.Count, registry.dinnerTables.Count));
        Assert.NotNull(registry.washingMachine);
        // 5000 - 770 = 4230. The match is exact, so a pad that charged too much or too little
        // would fail here.
        Assert.Equal(5000 - 40 - 80 - 150 - 200 - 300, game.GameValue.SerializedSaveData.money);
        Assert.Contains("\"unlockId\":\"S1_Store2\",\"price\":0,\"isOpen\":true", game.ReadFile("UnlockData.json"));

        // Standing on the pad is what starts the journey; the error count is read only after
        // Store2 has started, so it covers the switch too.
        player.Transform.Position = travel.Transform.Position;
        game.RunFor(3);
        game.RunUntilStarted(IdStore.Store2);
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void AfterARestartBoughtAreasAreBuiltAndAPartlyPaidPadShowsWhatIsLeft()
    {
        using var game = new BootTestHost();
        // Each entry holds the id, the price still to pay and whether it is open. S1_Apple2 at 0
        // is bought; S1_Cucumber3 still costs 30.
        game.SaveUnlocks(("S1_Start", 0, true), ("S1_Apple2", 0, true), ("S1_Cucumber3", 30, true));
        game.BootToStore();
        var slots = Placement(game).Context!.buildingSlots;
        // The repair opened Apple2's next area, which the save had not recorded.
        Assert.Equal(["S1_Cucumber3", "S1_Cucumber4"], slots.Keys.Order());
        Assert.Equal("30", slots["S1_Cucumber3"]._displayUI!.Text);
        // One tree from the first area and one from S1_Apple2.
        Assert.Equal(2, game.World.Objects.Count(o => o.GetComponent<CommonTreeBehavior>() != null && !o.IsDestroyed));
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void LeavingTheStoreWithASavePendingWritesItBeforeTheSwitch()
    {
        using var game = new BootTestHost();
        game.SaveTravelPadBought(IdStore.Store1);
        game.BootToStore();
        game.GameValue.AddMoney(25);
        var pad = Placement(game).Context!.buildingSlots["S1_Apple2"];
        var player = game.World.FindObjectOfType<CharacterBehaviour>()!;
        // Calls the pad directly, so exactly one interaction pays: 10 of the 40.
        pad.PreInteract(player);
        game.RunFor(0.45);
        pad.OnInteract(player);
        pad.PostInteract(player);
        // No time runs between the payment and this call, so the writes checked below cannot come
        // from a later tick.
        game.Map!.EndMap();
        Assert.Contains("\"unlockId\":\"S1_Apple2\",\"price\":30", game.ReadFile("UnlockData.json"));
        Assert.Contains("\"money\":15", game.ReadFile("GameValueData.json"));
    }

    [Fact]
    public void QuittingWhilePayingWritesTheAreaAndTheMoneyAlike()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        game.GameValue.AddMoney(100);
        var pad = Placement(game).Context!.buildingSlots["S1_Apple2"];
        var player = game.World.FindObjectOfType<CharacterBehaviour>()!;
        player.Transform.Position = pad.Transform.Position;
        // Stops with half of the 40 paid and the player still on the pad: 100 - 20 leaves 80 in
        // money.
        Assert.True(game.Host.RunUntil(() => pad.price == 20, 600));

        Shopfloor.Game.Shell.Boot.ShopfloorGame.SaveOnQuit(game.World);
        Assert.Contains("\"unlockId\":\"S1_Apple2\",\"price\":20", game.ReadFile("UnlockData.json"));
        Assert.Contains("\"money\":80", game.ReadFile("GameValueData.json"));
    }

    [Fact]
    public void TheTravelAreasPadSaysWhereItLeads()
    {
        using var game = new BootTestHost();
        // S1_Store2 is not in this list; its pad has to come from S1_Wash5 being bought.
        game.SaveUnlocks(("S1_Start", 0, true), ("S1_Apple2", 0, true), ("S1_Cucumber4", 0, true), ("S1_Wash5", 0, true));
        game.BootToStore();
        var pad = Placement(game).Context!.buildingSlots["S1_Store2"];
        var label = Assert.IsType<StaffAreaUI>(pad._displayUI);
        Assert.Equal(("Next store", "300"), (label.labelText!.Text, label.Text));

        // A language change while the pad stands re-translates its name at once.
        Shopfloor.Game.Shell.Localization.LocalizationManager.Get(game.World).SetLanguage("Español");
        // No time is run between the event and the check, so the label must change while the event
        // is handled.
        game.Channel<Shopfloor.Game.Shell.Events.GameEvent>(Shopfloor.Game.Shell.Events.EventChannels.ev_SetingLanguage).Raise();
        Assert.Equal("Siguiente tienda", label.labelText.Text);
    }
}
