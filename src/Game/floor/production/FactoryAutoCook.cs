/*
 * Runs a machine's cook as a chain of steps that the base class's Update moves along. PreCook
 * draws a batch and sends it to the spot, its arrival starts the wait, and the end of the wait
 * makes the food and recycles the batch. PreCook does not test CheckConditionCook itself, so its
 * caller must. The isCooking flag guards the chain, and listIngredientCooking holds the batch
 * until it is cooked.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A food machine's cook cycle, without a chef: a batch moves onto the cooking spot in 0.3 s, waits the cook
/// time (unscaled) in sight and becomes one food in the output.
/// </summary>
public sealed class FactoryAutoCook : FactoryCook
{
    public const float MoveTime = 0.3f;

    public FactoryTakeIngredient? factoryTakeIngredient;
    public FactoryProvideFood? factoryProvideFood;
    public FactoryAnimation? factoryCookAnimator;
    public readonly Stat timeCook = new(1f);
    public bool isCooking;
    public readonly List<Ingredient> listIngredientCooking = new();
    public Transform? ingredientCookTransf;

    public override bool IsCooking() => isCooking;
    public override Stat GetTimeCook() => timeCook;

    public override void SetTimeCook(float seconds)
    {
        timeCook.SetValue(seconds);
        factoryCookAnimator?.ReadData(seconds);
    }

    public override bool CheckConditionCook()
    {
        if (isCooking || factoryProvideFood is null || factoryTakeIngredient is null || factoryProvideFood.IsFull()) return false;
        var recipe = factoryProvideFood.product?.foodInfo;
        // A batch left over from a stopped cook is enough by itself, whatever the input piles
        // hold.
        return listIngredientCooking.Count > 0 || (recipe != null && factoryTakeIngredient.CheckEnoughIngredientToCook(recipe));
    }

    public override void PreCook()
    {
        // Set before CookProduct, because a leftover batch goes straight to Cooking, which returns
        // unless the flag is up.
        isCooking = true;
        CookProduct();
        factoryCookAnimator?.PlayAnim();
    }

    private void CookProduct()
    {
        if (listIngredientCooking.Count > 0)
        {
            Cooking();
            return;
        }
        var spot = ingredientCookTransf ?? Transform;
        var recipe = factoryProvideFood?.product?.foodInfo;
        if (recipe is null || factoryTakeIngredient is null) return;
        listIngredientCooking.AddRange(factoryTakeIngredient.GetListIngredientToCook(recipe));
        if (listIngredientCooking.Count == 0)
        {
            Cooking();
            return;
        }
        StartBatchMove(listIngredientCooking, spot, MoveTime);
    }

    protected override void OnBatchArrived() => Cooking();

    private void Cooking()
    {
        if (!isCooking) return;
        RaiseStartCook();
        StartCookWait(CookSeconds);
    }

    protected override void OnCookWaitOver()
    {
        factoryProvideFood?.CreateProduct(ingredientCookTransf ?? Transform);
        AfterCook();
        RaiseEndCook();
    }

    public override void AfterCook()
    {
        // The list and the flag are cleared before CheckConditionCook: a raised flag would make it
        // false, and a filled list would pass for a batch ready to cook. The animation runs on
        // when another cook can follow.
        RecycleBatch(listIngredientCooking);
        isCooking = false;
        if (!CheckConditionCook()) StopCook();
    }

    public override void StopCook()
    {
        StopCookWait();
        isCooking = false;
        factoryCookAnimator?.StopAnim();
        RaiseEndCook();
    }

    /// <summary>
    /// Unlike StopCook, this also freezes a batch on its way and raises no EndCook.
    /// </summary>
    public override void Cancel()
    {
        StopCookWait();
        isCooking = false;
        factoryCookAnimator?.StopAnim();
        StopBatchMove();
    }
}
