using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The input side: one pile per recipe line, in recipe order. Recipe checks and hand-outs count only items
/// that have landed; capacity and free room count every item in the pile.
/// </summary>
public sealed class FactoryTakeIngredient : FactoryCollect
{
    public List<IngredientInputComponent> ingredientInputComponents = new();
    public List<InputIngredient> inputIngredients = new();
    public int capacity = 4;

    private readonly List<Ingredient> _batch = new();

    /// <summary>False when the inputs do not match the recipe: a content error, and the machine never cooks.</summary>
    public bool MatchesRecipe { get; private set; } = true;

    /// <summary>Input i takes the kind of recipe line i; a model with other inputs than lines is a content error.</summary>
    public void SetInput(FoodProduct? product)
    {
        var lines = product?.foodInfo.ingredientForFoods;
        if (lines is null || lines.Count == 0 || lines.Count != ingredientInputComponents.Count)
        {
            MatchesRecipe = false;
            World.Log.Error($"Machine '{Name}' has {ingredientInputComponents.Count} inputs for a recipe of {lines?.Count ?? 0} lines; it never cooks.");
        }
        if (lines is null) return;
        for (var i = 0; i < ingredientInputComponents.Count && i < lines.Count; i++) ingredientInputComponents[i].ingredientType = lines[i].ingredientType;
    }

    public override void Initialize()
    {
        inputIngredients.Clear();
        foreach (var component in ingredientInputComponents)
        {
            if (component.input is null) continue;
            component.input.Initialize(capacity, component.ingredientType);
            component.input.SpawnUIOrder(component.posUIOrder);
            inputIngredients.Add(component.input);
        }
    }

    public override void SetCapacity(int n)
    {
        capacity = n;
        for (var i = 0; i < inputIngredients.Count; i++) inputIngredients[i].SetMaxCapacity(n);
    }

    public override void AddIngredientFromCollector(ICollectable carrier)
    {
        for (var i = 0; i < inputIngredients.Count; i++)
        {
            var input = inputIngredients[i];
            if (input.IsFull()) continue;
            var item = carrier.PopItem(input.ingredientType);
            if (item is null) continue;
            input.ingredientCollector?.AddItem(item);
            input.UpdateUIOrder();
        }
    }

    /// <summary>Takes one recipe's worth out of the inputs, lowest first; the list is reused by the next call.</summary>
    public override List<Ingredient> GetListIngredientToCook(FoodInfo recipe)
    {
        _batch.Clear();
        var lines = recipe.ingredientForFoods;
        for (var l = 0; l < lines.Count; l++)
        {
            var input = GetInput(lines[l].ingredientType);
            if (input?.ingredientCollector is not { } pile) continue;
            for (var n = 0; n < lines[l].amount; n++)
            {
                var item = pile.PopItem(lines[l].ingredientType);
                if (item != null) _batch.Add(item);
            }
            input.UpdateUIOrder();
        }
        return _batch;
    }

    public override InputIngredient? GetInput(IngredientType type)
    {
        for (var i = 0; i < inputIngredients.Count; i++)
        {
            if (inputIngredients[i].ingredientType == type) return inputIngredients[i];
        }
        return null;
    }

    public override bool CheckEnoughIngredientToCook(FoodInfo recipe)
    {
        if (!MatchesRecipe) return false;
        var lines = recipe.ingredientForFoods;
        if (lines.Count == 0) return false;
        for (var l = 0; l < lines.Count; l++)
        {
            var pile = GetInput(lines[l].ingredientType)?.ingredientCollector;
            if (pile is null || pile.GetCapacityComplete() < lines[l].amount) return false;
        }
        return true;
    }

    public override void AddIngredient(Ingredient item)
    {
        var input = GetInput(item.ingredientType);
        if (input?.ingredientCollector is null) return;
        input.ingredientCollector.AddItem(item);
        input.UpdateUIOrder();
    }

    public override int CapacityEmptyInput(IngredientType type)
    {
        var input = GetInput(type);
        return input is null ? 0 : capacity - input.CurrentNumItem();
    }

    public override bool HaveIngredientInput(IngredientType type) => GetInput(type) != null;
}
