using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Designer values of the customer side of the floor (data asset "CustomerTuning"): customers, shelves, the
/// cashier and dinner tables. The templates fix the shapes; a value the file lacks keeps the default here.
/// </summary>
public sealed class CustomerTuning : DataAsset
{
    public const string AssetKey = "CustomerTuning";

    // Customers.
    public float customerSpeed = 3f;
    public float customerStoppingDistance = 0.15f;
    public float timeDelay = 0.2f;
    public float timeEat = 4f;

    /// <summary>The order rules of a store are the data asset of this name followed by the store id.</summary>
    public string orderRulePrefix = "CustomerOrderRule_";

    public List<Color> bodyColors = new()
    {
        new Color(226, 96, 84), new Color(96, 168, 90), new Color(240, 176, 60), new Color(150, 110, 200),
        new Color(80, 170, 190), new Color(230, 130, 170), new Color(120, 120, 130), new Color(200, 150, 100),
    };

    public List<Color> skinColors = new()
    {
        new Color(250, 214, 180), new Color(224, 172, 128), new Color(170, 116, 80), new Color(110, 74, 50),
    };

    // Shelves.
    public int shelfCapacity = 12;
    public float shelfInteractInterval = 0.06f;

    // Cashier.
    public float cashierInteractInterval = 0.05f;
    public int cashierMinCollect = 1;
    public int cashierMaxCollect = 10;

    /// <summary>Most bill objects the cashier's pile draws; the count itself is kept exactly.</summary>
    public int cashierMaxBillObjects = 60;

    public float cashierCollectRadius = 0.9f;

    // Dinner tables.
    public float dinnerTableInteractInterval = 0.1f;

    public StackMoveInfo itemMove = new() { duration = 0.3f, height = 0.6f };

    public override void OnAfterLoad()
    {
        bodyColors ??= new List<Color>();
        skinColors ??= new List<Color>();
        itemMove ??= new StackMoveInfo();
        orderRulePrefix ??= "CustomerOrderRule_";
        if (bodyColors.Count == 0) bodyColors.Add(new Color(226, 96, 84));
        if (skinColors.Count == 0) skinColors.Add(new Color(250, 214, 180));
    }
}
