namespace Shopfloor.Game.Floor.Customers;

/// <summary>Why a customer was spawned: within the store's maximum, or as an extra of the customer booster.</summary>
public enum TypeSpawn
{
    Normal = 0,
    Booster = 1,
}
