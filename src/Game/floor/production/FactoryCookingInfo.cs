namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// One cooking station's data, made for each station from its tuning, so the values the level binding and
/// a cook write stay with that station.
/// </summary>
public sealed class FactoryCookingInfo : InfoRuntime
{
    public string id = "";
    public int inputCapacity = 4;
    public int outputCapacity = 4;

    /// <summary>Seconds per food; a cook staff member writes its own.</summary>
    public float timeCooking = 3f;

    public FoodProduct foodProduct = new();
}
