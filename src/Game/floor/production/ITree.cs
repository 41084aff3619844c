using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The stock of a tree: grown items in growth order, the last taken first.</summary>
public interface ITree
{
    void CreateProduct(Transform point);
    bool ValidatingProduction();
    Ingredient? TakeProduct();
    bool IsEmpty();
    bool IsHaveItem();
    int NumProduct();
}
