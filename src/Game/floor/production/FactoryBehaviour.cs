using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A machine: cooking station or food machine, assembled from an input side, a cook cycle and an output.</summary>
public abstract class FactoryBehaviour : Component, IFoodProducer
{
    public abstract FactoryCollect? FactoryCollect();
    public abstract FactoryCook? FactoryCook();
    public abstract FactoryProvideFood? FactoryProvideFood();

    /// <summary>The player at the machine, or none.</summary>
    public abstract ICollectable? CharacterController();

    /// <summary>Writes the output's arrived count into the live map record.</summary>
    public abstract void SaveData();

    /// <summary>The entity id: level entry, upgrade table, save entry.</summary>
    public abstract string GetId();

    /// <summary>The item kind this machine makes (the customer spawner offers only what some machine makes).</summary>
    public IngredientType GetProductType() => FactoryProvideFood()?.product?.ingredientType ?? default;

    public IngredientType GetFoodProduct() => GetProductType();

    /// <summary>Gives the input side and the output the product: the inputs its recipe asks for, the output what it makes.</summary>
    protected static void SetUpProduct(FactoryTakeIngredient? take, FactoryProvideFood? provide, FoodProduct? product)
    {
        if (take != null)
        {
            take.SetInput(product);
            take.Initialize();
        }
        if (provide != null)
        {
            provide.product = product;
            provide.Initialize();
        }
    }
}
