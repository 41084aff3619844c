namespace Shopfloor.Game.Floor.Production;

/// <summary>One food machine's data, made for each machine from its tuning, so bound values stay with it.</summary>
public sealed class FoodMachineData : InfoRuntime
{
    public string id = "";
    public int inputCapacity = 4;
    public int outputCapacity = 4;

    /// <summary>The bound cook time, seconds.</summary>
    public float cookingTimeInterval = 3f;

    public FoodProduct foodProduct = new();
}
