using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>One input pile of a machine, of one item kind, with its floating "{0}/{1}" bubble.</summary>
public sealed class InputIngredient : Component
{
    public IngredientType ingredientType;
    public IngredientCollector? ingredientCollector;
    public SoRunTime? SoRunTime;
    public IconCache? iconCache;
    public CountBubble? uiOrder;

    public void Initialize(int capacity, IngredientType type)
    {
        SoRunTime ??= SoRunTime.Of(World);
        iconCache ??= ProductionIcons.Cache(World);
        ingredientType = type;
        ingredientCollector ??= GetComponent<IngredientCollector>();
        if (ingredientCollector is null)
        {
            World.Log.Error($"Machine input '{Name}' has no item pile.");
            return;
        }
        ingredientCollector.Initialize(capacity);
    }

    public void SetMaxCapacity(int capacity)
    {
        ingredientCollector?.SetMaxCapaity(capacity);
        UpdateUIOrder();
    }

    public void UpdateUIOrder() => uiOrder?.SetCount(CurrentNumItem(), ingredientCollector?.GetMaxCapacity() ?? 0);

    public bool IsFull() => ingredientCollector?.IsFull() ?? true;

    /// <summary>Items held, landed or not.</summary>
    public int CurrentNumItem() => ingredientCollector?.GetCapacityNormal() ?? 0;

    /// <summary>Makes the bubble at the anchor; it is turned to the camera once, at the next physics step.</summary>
    public void SpawnUIOrder(Transform? anchor)
    {
        var at = anchor ?? Transform;
        uiOrder = CountBubble.Create(at, iconCache?.GetIngredientDataInf(ingredientType)?.icon);
        (SoRunTime ??= SoRunTime.Of(World)).lookatObject.Enlist(uiOrder.Transform);
        UpdateUIOrder();
    }
}
