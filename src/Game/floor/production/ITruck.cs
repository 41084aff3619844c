/*
 * Lets other code fill, query and empty a truck's cargo without knowing its class; TakeProduct may
 * return null, so callers must check its result.
 */
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The truck's cargo.</summary>
public interface ITruck
{
    bool ValidateTakingProduct();
    Ingredient? TakeProduct();
    bool IsEmpty();
    int GetCurrentIngredientAmount();
    void SpawnIngredient();
    bool IsSupplying { get; set; }
    void SubscribeOnIngredientAmountIsEmpty(Action handler);
    void UnsubscribeOnIngredientAmountIsEmpty(Action handler);
    void UpdateProductCapacity(int amount);
}
