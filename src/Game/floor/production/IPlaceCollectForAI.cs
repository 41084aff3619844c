using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A place carrying staff visit to collect from or deliver to.</summary>
public interface IPlaceCollectForAI
{
    /// <summary>Where staff stand to deliver.</summary>
    Transform? GetPositionInput();

    /// <summary>Where staff stand to collect.</summary>
    Transform? GetPositionOutput();

    IPlaceCollectable GetPlaceCollect();
    bool CheckConditionCollectItem(IngredientType type);
    bool CheckConditionAddItem(IngredientType type);
    bool CheckConditionWaitingCollect();
    bool CheckConditionWaitingAddItem(IngredientType type);

    /// <summary>Free room for that kind.</summary>
    int CapacityEmptyInput(IngredientType type);
}
