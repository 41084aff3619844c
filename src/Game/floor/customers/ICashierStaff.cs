namespace Shopfloor.Game.Floor.Customers;

/// <summary>The hired cashier as the cashier table sees it: it shows itself working while a customer pays.</summary>
public interface ICashierStaff
{
    void SetAnimWorking(bool working);
}
