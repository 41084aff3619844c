/*
 * Chooses the porter's jobs, each an ingredient kind, a source to fetch from and a destination to
 * fill. BuildLists gathers the stations and machines named in its data, when the role is
 * initialized and again on each evAddMachine event. FindTarget draws from copies of those lists
 * and fills targetForAI, the one job object that the update methods also change and return.
 * UpdateInput and UpdateOutput replace one end of the running job and keep ingredientType, which
 * FindTarget chose.
 */
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The porter: keeps its stations and food machines supplied. It draws one of them at random, takes the
/// first recipe line with room and a source, and fetches from any station or machine output of that kind,
/// then trees, then trucks.
/// </summary>
public sealed class PorterStaffBehaviour : StaffShipBehaviour
{
    public StaffPorterInfo? staffPorterInfo;
    public readonly List<FactoryCookingBehavior> factoryCookList = new();
    public readonly List<FoodMachineBehavior> foodMachineList = new();
    public readonly List<FactoryCookingBehavior> factoryCookListRandom = new();
    public readonly List<FoodMachineBehavior> foodMachineListRandom = new();
    public int index;
    public readonly TargetStaff targetForAI = new();
    public GameEvent? evAddMachine;
    public int indexIngredientCook;
    public int indexIngredientFactory;

    private readonly Action _rebuild;

    public PorterStaffBehaviour() => _rebuild = BuildLists;

    protected override StaffRole Role => StaffRole.Porter;
    public override TargetStaff Target => targetForAI;

    protected override bool AcceptsInfo(StaffInfo info) => info is StaffPorterInfo;

    protected override void Awake()
    {
        base.Awake();
        evAddMachine ??= EventChannels.Get<GameEvent>(World, EventChannels.evAddMachine);
        // A newly added machine may be one whose id is already in the porter's data, so the lists
        // are built anew. Before InitializeRole has set the data, this leaves them empty.
        this.ListenWhileEnabled(evAddMachine, _rebuild);
    }

    protected override void InitializeRole()
    {
        // Relies on AcceptsInfo, which admits only StaffPorterInfo; data of another type would
        // throw here.
        staffPorterInfo = (StaffPorterInfo)staffInfo!;
        BuildLists();
    }

    /// <summary>Every station and machine of the store once for each time its id is listed in the porter's data.</summary>
    public void BuildLists()
    {
        // Cleared before the early return, so missing data or a missing registry leaves no old
        // entries and FindTarget then returns null.
        factoryCookList.Clear();
        foodMachineList.Clear();
        var ids = staffPorterInfo?.idFactoryWork;
        var registry = soRunTime;
        if (ids is null || registry is null) return;
        // Repeated ids act as weights: with the list A, A, B, station A is drawn first in two of
        // three cases.
        CollectListed(registry.factoryCookingBehaviors, ids, static s => s.factoryCookingInfo.id, factoryCookList);
        CollectListed(registry.foodMachines, ids, static m => m.foodMachineData.id, foodMachineList);
    }

    public override TargetStaff? FindTarget()
    {
        targetForAI.Clear();
        // The draw removes entries, so it works on copies and leaves the built lists whole for the
        // next search.
        factoryCookListRandom.Clear();
        factoryCookListRandom.AddRange(factoryCookList);
        foodMachineListRandom.Clear();
        foodMachineListRandom.AddRange(foodMachineList);
        // Each pass removes one entry, so the loop ends after at most as many draws as there are
        // entries, and none is tried twice.
        while (factoryCookListRandom.Count + foodMachineListRandom.Count > 0)
        {
            // One number covers both lists, stations first. With 2 stations and 3 machines, a draw
            // of 3 is no station and picks machine 3 - 2 = 1.
            index = World.Random.Next(factoryCookListRandom.Count + foodMachineListRandom.Count);
            FactoryBehaviour pick;
            if (index < factoryCookListRandom.Count)
            {
                pick = factoryCookListRandom[index];
                factoryCookListRandom.RemoveAt(index);
            }
            else
            {
                pick = foodMachineListRandom[index - factoryCookListRandom.Count];
                foodMachineListRandom.RemoveAt(index - factoryCookListRandom.Count);
            }
            var access = AccessOf(pick);
            var recipe = pick.FactoryProvideFood()?.product?.foodInfo?.ingredientForFoods;
            if (access is null || recipe is null || pick.IsDestroyed) continue;
            for (var i = 0; i < recipe.Count; i++)
            {
                var type = recipe[i].ingredientType;
                // Recipe lines are tried in order, and the first with both room and a source wins;
                // a later line is reached only when the earlier ones are full or have no source.
                if (access.CapacityEmptyInput(type) <= 0) continue;
                var source = FindInputTarget(type);
                if (source is null) continue;
                ingredientType = type;
                targetForAI.input = source;
                targetForAI.output = access;
                return targetForAI;
            }
        }
        return null;
    }

    /// <summary>
    /// When no source is found, null is returned and the current input stays in place.
    /// </summary>
    public override TargetStaff? UpdateInput()
    {
        var source = FindInputTarget(ingredientType);
        if (source is null) return null;
        targetForAI.input = source;
        return targetForAI;
    }

    /// <summary>
    /// The new destination must have room for the kind already chosen, as the porter may be
    /// carrying it.
    /// </summary>
    public override TargetStaff? UpdateOutput()
    {
        var output = FindOutput();
        if (output is null) return null;
        targetForAI.output = output;
        return targetForAI;
    }

    /// <summary>The first of its stations, else of its machines, with room for the job's kind.</summary>
    public IPlaceCollectForAI? FindOutput()
    {
        // Unlike the draw in FindTarget, this goes through the lists in their built order, so a
        // station with room wins over every machine.
        for (var i = 0; i < factoryCookList.Count; i++)
        {
            var access = AccessOf(factoryCookList[i]);
            if (access != null && access.CapacityEmptyInput(ingredientType) > 0) return access;
        }
        for (var i = 0; i < foodMachineList.Count; i++)
        {
            var access = AccessOf(foodMachineList[i]);
            if (access != null && access.CapacityEmptyInput(ingredientType) > 0) return access;
        }
        return null;
    }

    /// <summary>Where to fetch a kind, first match in registry order: station outputs, machine outputs, trees, trucks.</summary>
    public IPlaceCollectForAI? FindInputTarget(IngredientType type)
    {
        // Cooked or machine-made food comes first; trees and trucks are asked only when no output
        // offers the kind, and each must both yield that kind and pass its collect check.
        var food = FindFoodOutput(type);
        if (food != null) return food;
        var registry = soRunTime;
        if (registry is null) return null;
        for (var i = 0; i < registry.commonTreeBehaviors.Count; i++)
        {
            var t = registry.commonTreeBehaviors[i];
            if (t.GetIngredientProduct() == type && t.CheckConditionCollectItem(type)) return t;
        }
        for (var i = 0; i < registry.truckBehaviors.Count; i++)
        {
            var t = registry.truckBehaviors[i];
            if (t.GetIngredientProduct() == type && t.CheckConditionCollectItem(type)) return t;
        }
        return null;
    }

    /// <summary>
    /// Any other kind of factory gives null, which the callers treat as a place to skip.
    /// </summary>
    private static PlaceAICollect? AccessOf(FactoryBehaviour machine) => machine switch
    {
        FactoryCookingBehavior s => s.placeAICollect,
        FoodMachineBehavior m => m.placeAICollect,
        _ => null,
    };
}
