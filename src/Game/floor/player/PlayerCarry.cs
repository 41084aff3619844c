using System.Numerics;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The player's carrying part: the carry stack with its sounds, pulses and carry pose, the capacity read
/// from the saved level, and the full label shown exactly while the stack is full.
/// </summary>
public sealed class PlayerCarry
{
    private readonly CharacterBehaviour _character;

    public PlayerCarry(CharacterBehaviour character) => _character = character;

    private CharacterCollector? Stack => _character.collector;

    public void Collect(Ingredient ingredient)
    {
        var c = _character;
        if (Stack is not { } stack) return;
        stack.AddIngredient(ingredient);
        c.characterAnimator?.ChangeCarryState(true);
        RefreshMaxText();
        c.EV_Vibration?.Raise();
        c.characterSound?.PlayCollectItem();
    }

    public Ingredient? PopItem()
    {
        var c = _character;
        var item = Stack?.PopItemIngredient();
        AfterDrop();
        c.EV_Vibration?.Raise();
        c.characterSound?.PlayCollectItem();
        return item;
    }

    public Ingredient? PopItem(IngredientType type)
    {
        var c = _character;
        if (Stack is not { } stack || !stack.HaveItem(type)) return null;
        var item = stack.PopItemIngredient(type);
        AfterDrop();
        c.EV_Vibration?.Raise();
        c.characterSound?.PlayThrownItem();
        return item;
    }

    public void AddDish(Dishes dish)
    {
        var c = _character;
        if (Stack is not { } stack) return;
        stack.AddDishes(dish);
        AfterDrop();
        c.EV_Vibration?.Raise();
        c.characterSound?.PlayCollectItem();
    }

    public Dishes? PopDish()
    {
        var c = _character;
        var dish = Stack?.PopItemDishes();
        AfterDrop();
        c.characterSound?.PlayThrownItem();
        c.EV_Vibration?.Raise();
        return dish;
    }

    private readonly List<Dishes> _noDishes = new();

    /// <summary>Every carried dish, top first; the list is reused by the next call.</summary>
    public List<Dishes> GetListDishes()
    {
        var c = _character;
        var list = Stack?.GetListDishes() ?? _noDishes;
        AfterDrop();
        if (list.Count > 0)
        {
            c.EV_Vibration?.Raise();
            c.characterSound?.PlayThrownItem();
        }
        return list;
    }

    public void CollectMoney(IStackable bill)
    {
        var c = _character;
        c.destroyStacking?.Stacking(bill);
        c.EV_Vibration?.Raise();
        c.characterSound?.PlayCollectMoney();
    }

    private void AfterDrop()
    {
        _character.characterAnimator?.ChangeCarryState(Stack?.IsHaveItem() ?? false);
        RefreshMaxText();
    }

    // ---- capacity ----

    /// <summary>The carry capacity at the saved level: the table's value, to the nearest whole number (halves to even).</summary>
    public int ReadCapacity()
    {
        var c = _character;
        var level = c._playerDataSave?.SerializedPlayerSave?.levelCapacity ?? 0;
        var row = FindCapacityRow(level);
        if (row != null) c.capacityStat.SetValue(row.value);
        return (int)Math.Round(c.capacityStat.GetValue(), MidpointRounding.ToEven);
    }

    private LevelDataInfo<int>? FindCapacityRow(int level)
    {
        var c = _character;
        var table = c._playerDataUpgrade;
        if (table is null || table.valueCapacityUpgrade.Count == 0)
        {
            c.World.Log.Error("The player's capacity table is empty; the carry capacity stays " + c.capacityStat.GetBaseValue() + ".");
            return null;
        }
        // A saved level outside the table (an edited file) is brought into it rather than trusted.
        var clamped = LevelRule.Clamp(level, table.valueCapacityUpgrade.Count);
        if (clamped != level)
        {
            c.World.Log.Warning($"The saved player level {level} is outside the capacity table; level {clamped} is used.");
            level = clamped;
        }
        var exact = table.GetInfoByLevel(level);
        if (exact != null) return exact;
        // A level the table lacks (an edited save, a shorter table) takes the nearest row rather than nothing.
        LevelDataInfo<int>? best = null;
        foreach (var row in table.valueCapacityUpgrade)
        {
            if (row is null) continue;
            if (best is null || Math.Abs((long)row.level - level) < Math.Abs((long)best.level - level)) best = row;
        }
        c.World.Log.Warning($"The player's capacity table has no row for level {level}; row {best?.level} is used.");
        return best;
    }

    /// <summary>Sets a new carry maximum; what is carried stays.</summary>
    public void SetMaximum(int maxCapacity)
    {
        Stack?.SetMaxCapaity(maxCapacity);
        RefreshMaxText();
        UpdateMaxTextPosition();
    }

    /// <summary>Shows the full label exactly while the carry stack is full.</summary>
    public void RefreshMaxText()
    {
        var maxText = _character.maxText;
        if (maxText is null || Stack is not { } stack) return;
        var full = stack.IsInitialized && stack.IsFull();
        if (maxText.SceneObject.ActiveSelf != full) maxText.SceneObject.SetActive(full);
    }

    public void UpdateMaxTextPosition()
    {
        var maxText = _character.maxText;
        if (maxText is null || Stack is not { } stack) return;
        var p = maxText.LocalPosition;
        maxText.LocalPosition = new Vector3(p.X, stack.Transform.LocalPosition.Y + 0.2f * stack.GetCapacity(), p.Z);
    }
}
