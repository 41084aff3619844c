using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A cooking station or food machine as the customer spawner sees it: the item kind it puts out. Customers
/// only order food that some producer of the store makes.
/// </summary>
public interface IFoodProducer
{
    IngredientType GetProductType();
}
