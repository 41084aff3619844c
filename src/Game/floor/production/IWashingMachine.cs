using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The washing model: a queue of dishes on fixed slots, washed one at a time on the shared tick.</summary>
public interface IWashingMachine
{
    void Put(Dishes dish);
    bool ValidatePuttingDish(int count);
    void SubscribeOnStartWashingDish(Action handler);
    void UnsubscribeOnStartWashingDish(Action handler);
    void SubscribeOnFinishWashingDish(Action handler);
    void UnsubscribeOnFinishWashingDish(Action handler);
    bool IsFull();
    bool IsWorking();
    void Release();
}
