namespace Shopfloor.Game.Shell.Shared;

/// <summary>
/// An object whose saved state is keyed by the id its store layout gives it (shelves, the cashier, machines).
/// The store builder hands the id over before the object's first Awake.
/// </summary>
public interface IPlacedById
{
    string PlacementId { get; }
    void SetPlacementId(string id);
}
