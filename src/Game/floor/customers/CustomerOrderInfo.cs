using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// A customer's order: the remaining lines (the current one first) and the money owed. Line objects are kept
/// by the customer and reused from visit to visit, so building an order allocates nothing once warm.
/// </summary>
public sealed class CustomerOrderInfo
{
    public readonly List<OrderInfo> orderInfos = new();
    public int curMoney;

    private readonly List<OrderInfo> _spare = new();

    /// <summary>Drops every line, keeping the objects for the next order.</summary>
    public void Clear()
    {
        for (var i = 0; i < orderInfos.Count; i++) _spare.Add(orderInfos[i]);
        orderInfos.Clear();
        curMoney = 0;
    }

    public OrderInfo AddLine(IngredientType type, int numOrder)
    {
        OrderInfo line;
        if (_spare.Count > 0)
        {
            line = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else line = new OrderInfo();
        line.type = type;
        line.numOrder = numOrder;
        orderInfos.Add(line);
        return line;
    }

    /// <summary>Takes the finished first line off the list, keeping its object.</summary>
    public void RemoveFirst()
    {
        if (orderInfos.Count == 0) return;
        _spare.Add(orderInfos[0]);
        orderInfos.RemoveAt(0);
    }

    /// <summary>
    /// One item of <paramref name="type"/> was taken: it counts down one line only (the first of that kind
    /// still wanting items) and the price is owed once, however many lines of that kind the order holds.
    /// </summary>
    public void UpdateOrder(IngredientType type, int price)
    {
        for (var i = 0; i < orderInfos.Count; i++)
        {
            var line = orderInfos[i];
            if (line.type != type || line.numOrder <= 0) continue;
            line.numOrder--;
            curMoney += price;
            return;
        }
    }

    public int TotalItems()
    {
        var n = 0;
        for (var i = 0; i < orderInfos.Count; i++) n += Math.Max(0, orderInfos[i].numOrder);
        return n;
    }
}
