/*
 * Follows an unlock from the last payment to the pad's removal, on a small floor world built by
 * UnlockFixture. Areas and chains are given as text, the player is made to stand on a pad for a
 * number of ticks, and time is then stepped to look between the stages. The area and the next pads
 * appear at once, the announcement and the save follow within a third of a second, and the old pad
 * goes after about two. Other tests cover repair at the start, ending a store midway and objects
 * gated by an area.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Progression.Unlock;

namespace Shopfloor.Game.Tests.Unlock;

public sealed class UnlockChainTests
{
    /// <summary>
    /// B and D have no isOpen, so they start closed and wait for A. Q is open but outside A's
    /// chain, and shows that buying A leaves other pads alone.
    /// </summary>
    private const string Chain = """
        { "unlockInfos": [
            { "unlockId": "A", "price": 100, "isOpen": true },
            { "unlockId": "B", "price": 300 },
            { "unlockId": "D", "price": 500 },
            { "unlockId": "Q", "price": 200, "isOpen": true } ],
          "PostUnlockEntityDictionary": { "A": [ { "id": "B", "efxValue": 1 }, { "id": "D", "efxValue": 0 } ] } }
        """;

    /// <summary>
    /// Destroyed objects are left out, as they may still be listed in the world.
    /// </summary>
    private static int Crates(World world) => world.Objects.Count(o => o.Name == "Crate" && !o.IsDestroyed);

    [Fact]
    public void PayingAPadOpensTheAreaPlacesTheNextPadsThenAnnouncesSavesAndRetiresOnTheTimeline()
    {
        using var f = new UnlockFixture();
        f.Start(UnlockFixture.Areas("A", "B", "D", "Q"), Chain);
        // Only open areas that are not yet paid get a pad, and nothing is bought, so no crate
        // stands.
        Assert.Equal(["A", "Q"], f.Manager!.Context!.buildingSlots.Keys.Order());
        Assert.Equal(0, Crates(f.World));
        f.Money = 1000;
        var player = f.Player();
        var a = f.Pad("A")!;

        // Fourteen ticks bring the price to 0 without opening the area; the tick after that opens
        // it. The player stays on the pad so that this tick can be made by hand.
        f.Stand(a, player, 14, leave: false);
        Assert.Equal(0, a.price);
        // Taken just before the opening tick, to measure the announcement's delay from it.
        var t = f.World.Time.Time;
        a.OnInteract(player);
        Assert.True(a.IsUnlocked);

        // At the unlock tick: the area's crate pops, the next pads stand with their prices, the area is bought.
        var crate = f.World.Objects.Single(o => o.Name == "Crate" && !o.IsDestroyed);
        Assert.Equal(new Vector3(0, 0, 5), crate.Transform.Position);
        Assert.Equal(["B", "D", "Q"], f.Manager.Context.buildingSlots.Keys.Order());
        // B is second in the layout, and areas lie 3 apart, so its pad stands at x = 3.
        Assert.Equal(new Vector3(3, 0, 0), f.Pad("B")!.Transform.Position);
        Assert.Equal((300, 500), (f.Pad("B")!.price, f.Pad("D")!.price));
        Assert.True(f.Info("B")!.isOpen && f.Info("D")!.isOpen);
        Assert.Equal((0, true), (f.Info("A")!.price, f.Info("A")!.isOpen));
        Assert.Empty(f.Unlocks);
        // The save is still to come; a file that does not exist yet counts as not written.
        Assert.DoesNotContain("\"unlockId\":\"A\",\"price\":0", f.ReadSave("UnlockData") ?? "");

        // Just past the announcement, which is due about 0.15 s after the unlock, and while the
        // crate is still larger than its layout scale of 2.
        f.Floor.RunFor(0.16);
        var (id, at) = Assert.Single(f.Unlocks);
        Assert.Equal("A", id);
        Assert.InRange(at - t, 0.14, 0.17);
        Assert.True(crate.Transform.LocalScale.X > 2.1f, "the crate pops above its layout scale");

        // Now 0.32 s after the unlock: the crate has settled and both files are written, with 1000
        // - 100 = 900 in money.
        f.Floor.RunFor(0.16);
        Assert.Equal(new Vector3(2), crate.Transform.LocalScale);
        var saved = f.ReadSave("UnlockData")!;
        Assert.Contains("\"unlockId\":\"A\",\"price\":0,\"isOpen\":true", saved);
        Assert.Contains("\"unlockId\":\"B\",\"price\":300,\"isOpen\":true", saved);
        Assert.Contains("\"unlockId\":\"D\",\"price\":500,\"isOpen\":true", saved);
        Assert.Contains("\"money\":900", f.ReadSave("GameValueData"));

        Assert.False(a.IsDestroyed);
        // Brings the total to about 2.02 s, by which time the bought pad is gone.
        f.Floor.RunFor(1.7);
        Assert.True(a.IsDestroyed);
        Assert.False(f.Pad("Q")!.IsDestroyed);
        Assert.Equal(1, f.IncomeRaises);
        Assert.Equal(0, f.World.Log.ErrorCount);
    }

    [Fact]
    public void ANextAreaWithoutEntryIsSkippedAndOneAlreadyStandingGetsNoSecondPad()
    {
        using var f = new UnlockFixture();
        var sink = new MemoryLogSink();
        f.World.Log.AddSink(sink);
        // A's list holds three cases: Ghost has no entry, B is already for sale, and C is closed
        // and should open.
        f.Start(UnlockFixture.Areas("A", "B", "C"), """
            { "unlockInfos": [ { "unlockId": "A", "price": 10, "isOpen": true }, { "unlockId": "B", "price": 50, "isOpen": true },
                               { "unlockId": "C", "price": 50 } ],
              "PostUnlockEntityDictionary": { "A": [ { "id": "Ghost" }, { "id": "B" }, { "id": "C" } ], "B": [ { "id": "C" } ] } }
            """);
        var b = f.Pad("B")!;
        f.Money = 1000;
        var player = f.Player();
        f.Stand(f.Pad("A")!, player, 6);
        Assert.True(sink.Contains(LogLevel.Error, "next area 'Ghost' has no unlock entry; skipped"));
        Assert.Same(b, f.Pad("B"));
        var c = f.Pad("C")!;
        // Counted over the world's objects, because the slot dictionary holds one pad per id and
        // could not show a second.
        Assert.Single(f.World.Objects, o => o.GetComponent<BuildingSlotBehavior>() is { id: "B" } && !o.IsDestroyed);

        // B opens C again: C already stands for sale, so it keeps its one pad; B's own pad is destroyed after its unlock.
        f.Stand(b, player, 10);
        Assert.Same(c, f.Pad("C"));
        // Long enough for B's pad to retire after its purchase.
        f.Floor.RunFor(2.1);
        Assert.True(b.IsDestroyed);
        Assert.Equal(["A", "B"], f.Unlocks.Select(u => u.Id));
    }

    [Fact]
    public void TheStartRepairGivesEveryNextAreaOfABoughtAreaItsPadAndChangesNothingTheSecondTime()
    {
        using var f = new UnlockFixture();
        // A leads to B and B to D, while nothing leads to E, so E must stay closed even after the
        // repair.
        var content = UnlockFixture.Content(f.World, UnlockFixture.Areas("A", "B", "D", "E"), """
            { "unlockInfos": [ { "unlockId": "A", "price": 0, "isOpen": true }, { "unlockId": "B", "price": 0 },
                               { "unlockId": "D", "price": 40 }, { "unlockId": "E", "price": 60 } ],
              "PostUnlockEntityDictionary": { "A": [ { "id": "B" } ], "B": [ { "id": "D" } ] } }
            """);
        // An interrupted unlock: the save holds B at 0 but A's next areas were never opened.
        f.UnlockData.SerializedUnlockSaveData.unlockInfos.Add(new Shopfloor.Game.Shell.Records.UnlockInfo { unlockId = "B", price = 0, isOpen = false });

        f.Start(content);

        Assert.True(f.Info("B")!.isOpen);
        // B was saved at price 0, so it counts as bought: it gets no pad of its own, and D, which
        // follows it, does.
        Assert.Equal(["D"], f.Manager!.Context!.buildingSlots.Keys);
        // One crate each for A and B, the two bought areas.
        Assert.Equal(2, Crates(f.World));
        Assert.False(f.Info("E")!.isOpen);
        // The return value tells whether anything was changed; a second run finds nothing left to
        // do.
        Assert.False(BuildingPlacementManager.RepairInterruptedUnlocks(content, f.UnlockData));
        f.Floor.RunFor(0.35);
        Assert.Contains("\"unlockId\":\"D\",\"price\":40,\"isOpen\":true", f.ReadSave("UnlockData"));
    }

    [Fact]
    public void EndingTheStoreWritesPendingSavesAtOnceAndDropsTheAnnouncementAndTheRetirement()
    {
        using var f = new UnlockFixture();
        f.Start(UnlockFixture.Areas("A", "B"), """
            { "unlockInfos": [ { "unlockId": "A", "price": 10, "isOpen": true }, { "unlockId": "B", "price": 50, "isOpen": true } ] }
            """);
        f.Money = 100;
        var player = f.Player();
        var a = f.Pad("A")!;
        f.Stand(a, player, 6, leave: false);
        Assert.True(a.IsUnlocked);
        // Two steps are about 0.03 s, so the announcement, the save and the retirement are all
        // still pending.
        f.Floor.Step(2);

        f.Manager!.EndPlacement();
        Assert.Contains("\"unlockId\":\"A\",\"price\":0,\"isOpen\":true", f.ReadSave("UnlockData"));
        Assert.Contains("\"money\":90", f.ReadSave("GameValueData"));
        // Longer than both the announcement's and the retirement's delay, so either would have
        // happened by now if it had not been dropped.
        f.Floor.RunFor(2.5);
        Assert.Empty(f.Unlocks);
        Assert.False(a.IsDestroyed);
    }

    [Fact]
    public void AStoreObjectGatedByAnAreaShowsOnlyOnceTheAreaIsBoughtAndLearnsItsId()
    {
        using var f = new UnlockFixture();
        var content = UnlockFixture.Content(f.World, UnlockFixture.Areas("A", "S1_Store2"), """
            { "unlockInfos": [ { "unlockId": "A", "price": 0, "isOpen": true }, { "unlockId": "S1_Store2", "price": 30 } ],
              "PostUnlockEntityDictionary": { "A": [ { "id": "S1_Store2", "efxValue": 1 } ] } }
            """);
        var gate = f.World.CreateObject("TravelPad");
        var spawn = gate.AddComponent<SpawnRecorder>();
        // Built by hand and not with the fixture's Start, which initializes at once: the gated
        // object must be added before Initialize, as that is when it is hidden.
        var placement = f.World.CreateObject("Placement").AddComponent<BuildingPlacementManager>(m =>
        {
            m.content = content;
            m.storeId = "Test";
        });
        placement.AddGatedObject("S1_Store2", gate);
        placement.Initialize();
        Assert.False(gate.ActiveSelf);

        f.Money = 30;
        var pad = placement.Context!.buildingSlots["S1_Store2"];
        Assert.IsType<StaffAreaUI>(pad._displayUI);
        // Eight ticks cover the price of 30 and the opening tick.
        f.Stand(pad, f.Player(), 8);
        Assert.True(gate.ActiveSelf);
        // The area's id reaches the gated object through ISpawnable when the area opens.
        Assert.Equal("S1_Store2", spawn.id);
    }
}
