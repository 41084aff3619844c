using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A place in the dish cycle: dinner tables give dishes, the washing machine takes them.</summary>
public interface IPlaceAICollectDishes
{
    void Add(Dishes dishes);
    Dishes? Pop();
    bool CheckConditionAdd();
    bool CheckConditionPop();

    /// <summary>Where staff stand to give or take dishes.</summary>
    Transform? GetTranformAI();
}
