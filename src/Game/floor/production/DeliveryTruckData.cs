using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>One truck's data, made for each truck from its tuning: the level binding writes here, never into shared content.</summary>
public sealed class DeliveryTruckData
{
    public string id = "";
    public float timeDelayOnInteract = 0.15f;
    public float carSpeed = 6f;
    public float spawnedTimeInterval = 6f;
    public int maxTransportedProductAmount = 8;
    public int maxTrayCapacity = 8;
    public IngredientType ingredientType;
}
