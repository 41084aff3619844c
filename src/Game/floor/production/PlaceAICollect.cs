using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The staff access point of a machine: porters deliver into its inputs here and shelvers take its food.
/// Asked only about kinds of its machine's recipe.
/// </summary>
public sealed class PlaceAICollect : Component, IPlaceCollectForAI, IPlaceCollectable
{
    public FactoryBehaviour? machineCook;
    public Transform? posInputForAI;
    public Transform? posOutputForAI;
    public StateCharacterInFactory stateCharacter;

    public void Init(FactoryBehaviour machine) => machineCook = machine;

    public Transform? GetPositionInput() => posInputForAI;
    public Transform? GetPositionOutput() => posOutputForAI;
    public IPlaceCollectable GetPlaceCollect() => this;

    public bool CheckConditionCollectItem(IngredientType type)
    {
        var output = machineCook?.FactoryProvideFood();
        if (output is null || !output.HaveProduct()) return false;
        if (stateCharacter is StateCharacterInFactory.Collect or StateCharacterInFactory.CollectAndPop)
        {
            // As the rule has always read: while the player takes from the output, staff may take only while
            // the player can still carry more.
            return machineCook!.CharacterController()?.IsCollectable() ?? true;
        }
        return true;
    }

    public bool CheckConditionAddItem(IngredientType type)
    {
        var input = machineCook?.FactoryCollect()?.GetInput(type);
        return input != null && !input.IsFull();
    }

    public bool CheckConditionWaitingCollect()
    {
        var m = machineCook;
        if (m is null) return false;
        return (m.FactoryCook()?.IsCooking() ?? false) || (m.FactoryProvideFood()?.HaveProduct() ?? false);
    }

    public bool CheckConditionWaitingAddItem(IngredientType type)
    {
        var m = machineCook;
        if (m is null) return false;
        if (m.FactoryCook()?.IsCooking() ?? false) return true;
        var input = m.FactoryCollect()?.GetInput(type);
        if (input is null || input.IsFull()) return false;
        return !(m.FactoryProvideFood()?.IsFull() ?? true);
    }

    public int CapacityEmptyInput(IngredientType type) => machineCook?.FactoryCollect()?.CapacityEmptyInput(type) ?? 0;

    /// <summary>Into the input of the item's kind; an item the machine has no input for goes back to the pool, so it is never left in no pile.</summary>
    public void Add(Ingredient item)
    {
        if (item is null || item.IsDestroyed) return;
        var inputs = machineCook?.FactoryCollect();
        if (inputs != null && inputs.HaveIngredientInput(item.ingredientType))
        {
            inputs.AddIngredient(item);
            return;
        }
        World.Log.Warning($"'{Name}' has no input for {item.ingredientType}; the item is recycled.");
        item.Stackable.LeaveFlight();
        PoolManager.Recycle(item.SceneObject);
    }

    public Ingredient? PopItem() => machineCook?.FactoryProvideFood()?.GetCollector()?.PopStackItemComplete();

    public Ingredient? PopItem(IngredientType type) => PopItem();
}
