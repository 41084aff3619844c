using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// A pile of ingredients and foods on one layout: shelves, machine inputs and outputs, trucks, customers and
/// carrying staff. <see cref="Initialize"/> must run before anything else.
/// </summary>
public sealed class IngredientCollector : Component
{
    public CollectorObject<Ingredient>? collectorObject;
    public SoRunTime? soRunTime;
    public StackingUnit? stacking;

    private readonly List<Ingredient> _listScratch = new();

    public void Initialize(int maxCapacity)
    {
        soRunTime ??= SoRunTime.Of(World);
        stacking ??= GetComponent<StackingUnit>();
        if (stacking is null)
        {
            World.Log.Error($"Item pile on '{Name}' has no stack layout; it holds nothing.");
            return;
        }
        collectorObject = new CollectorObject<Ingredient>(maxCapacity, soRunTime, stacking);
    }

    private CollectorObject<Ingredient>? Pile
    {
        get
        {
            if (collectorObject is null) World.Log.Error($"Item pile on '{Name}' was used before Initialize.");
            return collectorObject;
        }
    }

    public IReadOnlyList<Ingredient> Items => (IReadOnlyList<Ingredient>?)collectorObject?.items ?? Array.Empty<Ingredient>();

    public void AddItem(Ingredient ingredient) => Pile?.AddItem(ingredient, ingredient.Stackable);

    /// <summary>The lowest item of that kind; the items above it drop one slot at once.</summary>
    public Ingredient? PopItem(IngredientType id)
    {
        var pile = Pile;
        if (pile is null) return null;
        var items = pile.items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ingredientType == id) return pile.PopStackItem(i);
        }
        return null;
    }

    /// <summary>The lowest item of that kind that has landed.</summary>
    public Ingredient? PopItemCompleteMove(IngredientType id)
    {
        var pile = Pile;
        if (pile is null) return null;
        var items = pile.items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.ingredientType == id && item.Stackable.IsStackingComplete()) return pile.PopStackItem(i);
        }
        return null;
    }

    public Ingredient? PopStackItem() => Pile?.PopStackItem();

    /// <summary>The lowest item that has landed.</summary>
    public Ingredient? PopStackItemComplete()
    {
        var pile = Pile;
        if (pile is null) return null;
        var items = pile.items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Stackable.IsStackingComplete()) return pile.PopStackItem(i);
        }
        return null;
    }

    public bool IsHaveItemComplete()
    {
        var items = collectorObject?.items;
        if (items is null) return false;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Stackable.IsStackingComplete()) return true;
        }
        return false;
    }

    public bool IsFull() => Pile?.IsFull() ?? true;
    public bool IsHaveItem() => collectorObject?.IsHaveItem() ?? false;

    public int GetIngredientAmountBasedOnId(IngredientType id)
    {
        var items = collectorObject?.items;
        if (items is null) return 0;
        var n = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ingredientType == id) n++;
        }
        return n;
    }

    /// <summary>
    /// Pops every item of that kind, top first, each detached from its parent. The list is reused by the next
    /// call, so read it at once.
    /// </summary>
    public List<Ingredient> GetIngredientListBasedOnId(IngredientType id)
    {
        _listScratch.Clear();
        var pile = Pile;
        if (pile is null) return _listScratch;
        for (var i = pile.items.Count - 1; i >= 0; i--)
        {
            if (pile.items[i].ingredientType != id) continue;
            var item = pile.PopStackItem(i);
            if (item is null) continue;
            item.Transform.SetParent(null, true);
            _listScratch.Add(item);
        }
        return _listScratch;
    }

    public void SetMaxCapaity(int max)
    {
        if (Pile is { } pile) pile.maxCapacityCollector = max;
    }

    public int GetMaxCapacity() => collectorObject?.maxCapacityCollector ?? 0;

    /// <summary>Items counted from the bottom up to the first one still in flight.</summary>
    public int GetCapacityComplete()
    {
        var items = collectorObject?.items;
        if (items is null) return 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].Stackable.IsStackingComplete()) return i;
        }
        return items.Count;
    }

    public int GetCapacityNormal() => collectorObject?.items.Count ?? 0;
}
