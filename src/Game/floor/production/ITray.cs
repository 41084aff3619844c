using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The tray at the truck's station, where the car unloads and the player and porters take.</summary>
public interface ITray
{
    bool ValidateGettingProduct();
    void GetProduct(Ingredient item);
    Ingredient? TakeProduct();
    bool IsEmpty();
    bool IsFull();
    void InvokeGetProduct();
    void SubscribeOnIngredientAmountIsNotFull(Action<int> handler);
    void UnsubscribeOnIngredientAmountIsNotFull(Action<int> handler);
    void UpdateProductCapacity(int capacity);
}
