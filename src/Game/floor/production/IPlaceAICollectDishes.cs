using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A place in the dish cycle: dinner tables give dishes through it, the washing machine takes them.</summary>
public interface IPlaceAICollectDishes
{
    void Add(Dishes dishes);
    Dishes? Pop();
    bool CheckConditionAdd();
    bool CheckConditionPop();

    /// <summary>Where the cleaner stands.</summary>
    Transform? GetTranformAI();
}
