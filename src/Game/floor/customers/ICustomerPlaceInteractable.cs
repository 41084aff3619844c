using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>A place customers stand at to be served (a shelf): the stand with the fewest customers.</summary>
public interface ICustomerPlaceInteractable
{
    PositionInfo? GetPositionCustomer();
}
