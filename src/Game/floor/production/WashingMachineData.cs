namespace Shopfloor.Game.Floor.Production;

/// <summary>The washing machine's values: queue size, seconds per dish, the player's interval, the dish's move time.</summary>
public sealed class WashingMachineData
{
    public int maxDishCapacity = 10;
    public float washingTimePerDish = 1f;
    public float timeDelayOnInteract = 0.2f;
    public float dishTranslateTime = 0.25f;

    public WashingMachineData Clone() => (WashingMachineData)MemberwiseClone();
}
