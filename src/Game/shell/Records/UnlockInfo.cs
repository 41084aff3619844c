namespace Shopfloor.Game.Shell.Records;

/// <summary>One unlockable area: the price still to pay (0 or less means bought) and whether its pad may show.</summary>
public sealed class UnlockInfo
{
    public string unlockId = "";
    public int price;
    public bool isOpen;

    public UnlockInfo Clone() => new() { unlockId = unlockId, price = price, isOpen = isOpen };
}
