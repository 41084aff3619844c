/*
 * Keeps ingredients and dishes in two typed collectors that share one StackingUnit. Questions
 * about one kind read that collector's list, while total count and fullness read the shared
 * layout, so adds and pops pass the item's Stackable along to keep both in step. Initialize has to
 * run first: until then adds are ignored, pops give null and the pile reports itself full.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// A mixed pile of ingredients and dishes on one layout and against one capacity: the player's carry
/// stack and each dinner-table seat.
/// </summary>
public sealed class CharacterCollector : Component
{
    public CollectorObject<Ingredient>? ingredientCollector;
    public CollectorObject<Dishes>? dishesCollector;
    public SoRunTime? soRunTime;
    public StackingUnit? stacking;

    private readonly List<Dishes> _dishScratch = new();

    /// <summary>
    /// Builds both collectors anew on each call while the layout stays the same, so callers such as
    /// DinnerTableSlot.InitCollector check IsInitialized first. Without a layout neither collector
    /// is made.
    /// </summary>
    public void Initialize(int maxCapacity)
    {
        soRunTime ??= SoRunTime.Of(World);
        stacking ??= GetComponent<StackingUnit>();
        if (stacking is null)
        {
            World.Log.Error($"Carry pile on '{Name}' has no stack layout; it holds nothing.");
            return;
        }
        ingredientCollector = new CollectorObject<Ingredient>(maxCapacity, soRunTime, stacking);
        dishesCollector = new CollectorObject<Dishes>(maxCapacity, soRunTime, stacking);
    }

    public bool IsInitialized => ingredientCollector != null && dishesCollector != null;

    /// <summary>
    /// Exposes the collector's own list rather than a copy, so it changes with later adds and pops;
    /// don't pop while enumerating it.
    /// </summary>
    public IReadOnlyList<Ingredient> Ingredients => (IReadOnlyList<Ingredient>?)ingredientCollector?.items ?? Array.Empty<Ingredient>();
    public IReadOnlyList<Dishes> DishesHeld => (IReadOnlyList<Dishes>?)dishesCollector?.items ?? Array.Empty<Dishes>();

    public void AddIngredient(Ingredient ingredient) => ingredientCollector?.AddItem(ingredient, ingredient.Stackable);

    public void AddDishes(Dishes dishes) => dishesCollector?.AddItem(dishes, dishes.Stackable);

    /// <summary>The last ingredient; the rest are re-laid from the bottom.</summary>
    public Ingredient? PopItemIngredient()
    {
        var pile = ingredientCollector;
        if (pile is null || pile.items.Count == 0) return null;
        // Last among the ingredients only; a dish may lie above it in the shared layout.
        var item = pile.items[^1];
        pile.RemoveItem(item, item.Stackable);
        return item;
    }

    /// <summary>The lowest ingredient of that kind.</summary>
    public Ingredient? PopItemIngredient(IngredientType id)
    {
        var pile = ingredientCollector;
        if (pile is null) return null;
        for (var i = 0; i < pile.items.Count; i++)
        {
            var item = pile.items[i];
            if (item.ingredientType != id) continue;
            // Removing inside the loop works because the method returns at once and never
            // continues over the shortened list.
            pile.RemoveItem(item, item.Stackable);
            return item;
        }
        return null;
    }

    public bool HaveItem(IngredientType id)
    {
        var pile = ingredientCollector;
        if (pile is null) return false;
        for (var i = 0; i < pile.items.Count; i++)
        {
            if (pile.items[i].ingredientType == id) return true;
        }
        return false;
    }

    /// <summary>
    /// Gives null when no dish is left, which ends the loop in GetListDishes and tells DinnerTable
    /// there is nothing to take.
    /// </summary>
    public Dishes? PopItemDishes()
    {
        var pile = dishesCollector;
        if (pile is null || pile.items.Count == 0) return null;
        var dish = pile.items[^1];
        pile.RemoveItem(dish, dish.Stackable);
        return dish;
    }

    /// <summary>
    /// Sets both collectors alike, since GetCapacity reads only the ingredient one. Lowering the
    /// maximum removes nothing here: with 5 items held and a new maximum of 3, all 5 stay and
    /// IsFull is true because 5 &gt;= 3.
    /// </summary>
    public void SetMaxCapaity(int max)
    {
        if (ingredientCollector != null) ingredientCollector.maxCapacityCollector = max;
        if (dishesCollector != null) dishesCollector.maxCapacityCollector = max;
    }

    /// <summary>
    /// The limit covers both kinds together: at 20, a pile of 12 ingredients and 8 dishes is full.
    /// </summary>
    public int GetCapacity() => ingredientCollector?.maxCapacityCollector ?? 0;

    /// <summary>Full when ingredients and dishes together reach the maximum.</summary>
    public bool IsFull() => stacking is null || stacking.GetStackElementLenght() >= GetCapacity();

    /// <summary>
    /// Counts both kinds through the layout, unlike the two checks below, which let a seat tell
    /// leftover dishes from uneaten food.
    /// </summary>
    public bool IsHaveItem() => GetCountItem() > 0;
    public int GetCountItem() => stacking?.GetStackElementLenght() ?? 0;
    public bool IsHaveIngredient() => ingredientCollector is { items.Count: > 0 };
    public bool IsHaveDishes() => dishesCollector is { items.Count: > 0 };
    public int GetDishAmount() => dishesCollector?.items.Count ?? 0;

    /// <summary>Pops every dish, top first, each detached from its parent. The list is reused by the next call.</summary>
    public List<Dishes> GetListDishes()
    {
        // Empties the result of the previous call too, so a caller must finish with that list
        // first. Dishes held as A, B, C come out as C, B, A, and ingredients stay in the pile.
        _dishScratch.Clear();
        while (PopItemDishes() is { } dish)
        {
            dish.Transform.SetParent(null, true);
            _dishScratch.Add(dish);
        }
        return _dishScratch;
    }

    /// <summary>A hook for scene tools: adds a new copy of an ingredient template.</summary>
    public void AddIngredientTool(Template template)
    {
        // The copy joins the pile through AddIngredient, so Initialize must have run for it to be
        // held.
        var obj = template.Instantiate(World, null, Transform.Position, null);
        if (obj.GetComponent<Ingredient>() is { } ingredient) AddIngredient(ingredient);
        else World.Log.Warning($"Template '{template.Key}' holds no ingredient.");
    }

    /// <summary>
    /// Same path for dishes, so an added copy counts in IsHaveDishes and toward the shared
    /// capacity.
    /// </summary>
    public void AddDishesTool(Template template)
    {
        var obj = template.Instantiate(World, null, Transform.Position, null);
        if (obj.GetComponent<Dishes>() is { } dish) AddDishes(dish);
        else World.Log.Warning($"Template '{template.Key}' holds no dish.");
    }
}
