/*
 * Declares what a machine's input piles offer to the carriers that fill them and the cook cycle
 * that empties them. A cycle asks CheckEnoughIngredientToCook first and then draws its batch with
 * GetListIngredientToCook, both for the same recipe.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The input side of a machine: one pile per recipe ingredient.</summary>
public abstract class FactoryCollect : Component
{
    public abstract void Initialize();
    public abstract void AddIngredientFromCollector(ICollectable carrier);
    public abstract void SetCapacity(int capacity);
    public abstract List<Ingredient> GetListIngredientToCook(FoodInfo recipe);
    public abstract InputIngredient? GetInput(IngredientType type);
    public abstract bool CheckEnoughIngredientToCook(FoodInfo recipe);
    public abstract void AddIngredient(Ingredient item);
    public abstract int CapacityEmptyInput(IngredientType type);
    public abstract bool HaveIngredientInput(IngredientType type);
}
