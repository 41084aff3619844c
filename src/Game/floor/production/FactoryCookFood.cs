/*
 * Cooks one recipe at a time for whichever chef was set last. The station calls PreCook once
 * CheckConditionCook holds; the batch then moves, waits and turns into food through the callbacks
 * OnBatchArrived and OnCookWaitOver, which the base class's Update triggers. The batch stays in
 * listIngredientCooking until AfterCook recycles it, and that is how a stopped cook can be taken
 * up again.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A cooking station's cook cycle, with a chef: one recipe's worth moves onto the cooking spot in
/// <see cref="timeMoveIngredient"/>, waits the cook time (unscaled) and becomes one food in the output. A cycle
/// stopped early keeps its batch on the spot for the next one, which waits the whole time again.
/// </summary>
public sealed class FactoryCookFood : FactoryCook
{
    public FactoryTakeIngredient? factoryTakeIngredient;
    public FactoryProvideFood? factoryProvideFood;
    public FactoryChefAnim? factoryCookAnimator;
    public readonly Stat timeCook = new(1f);
    public bool isCooking;
    public readonly List<Ingredient> listIngredientCooking = new();
    public ICookable? chef;
    public FactoryCookingBehavior? factoryCookingBehavior;
    public Transform? ingredientCookTransf;
    public float timeMoveIngredient = 0.3f;
    /// <summary>
    /// Raised by Cancel and lowered nowhere in this class; while it is up, no cook starts and no
    /// food is made.
    /// </summary>
    public bool isCancle;

    public void SetChef(ICookable? chef) => this.chef = chef;

    public void SetFactoryCook(FactoryCookingBehavior station) => factoryCookingBehavior = station;

    /// <summary>Where a cook stands: the chef position of the station animation.</summary>
    public Transform? PositionCook => factoryCookAnimator?.GetChefPosition();

    public override bool IsCooking() => isCooking;

    public override Stat GetTimeCook() => timeCook;

    public override void SetTimeCook(float seconds)
    {
        timeCook.SetValue(seconds);
        factoryCookAnimator?.ReadData(seconds);
    }

    public override bool CheckConditionCook()
    {
        if (isCooking || isCancle || factoryProvideFood is null || factoryTakeIngredient is null) return false;
        if (factoryProvideFood.IsFull()) return false;
        var recipe = factoryProvideFood.product?.foodInfo;
        return listIngredientCooking.Count > 0 || (recipe != null && factoryTakeIngredient.CheckEnoughIngredientToCook(recipe));
    }

    public override void PreCook()
    {
        if (isCancle) return;
        // The animator needs the chef before PlayAnim, which does nothing without one.
        factoryCookAnimator?.SetChef(chef);
        isCooking = true;
        CookProduct();
        factoryCookAnimator?.PlayAnim();
    }

    private void CookProduct()
    {
        if (isCancle) return;
        if (listIngredientCooking.Count > 0)
        {
            Cooking();
            return;
        }
        var spot = ingredientCookTransf ?? Transform;
        // OnBatchArrived may have hidden the spot during the last cook, so it is shown again
        // before new ingredients move onto it.
        spot.SceneObject.SetActive(true);
        var recipe = factoryProvideFood?.product?.foodInfo;
        if (recipe is null || factoryTakeIngredient is null) return;
        var batch = factoryTakeIngredient.GetListIngredientToCook(recipe);
        listIngredientCooking.AddRange(batch);
        if (listIngredientCooking.Count == 0)
        {
            Cooking();
            return;
        }
        StartBatchMove(listIngredientCooking, spot, timeMoveIngredient);
    }

    protected override void OnBatchArrived()
    {
        // With no animator the pattern does not match, so the batch stays in sight.
        if (factoryCookAnimator?.GetTypeFactory() is FactoryAnimType.AnimMachine or FactoryAnimType.None)
        {
            (ingredientCookTransf ?? Transform).SceneObject.SetActive(false);
        }
        Cooking();
    }

    private void Cooking()
    {
        // StopCook does not halt a moving batch, so it can arrive after the cook was stopped; it
        // then just rests on the spot.
        if (!isCooking || isCancle) return;
        RaiseStartCook();
        // The seconds are read once here, so a change to the stat during the wait counts from the
        // next cook.
        StartCookWait(CookSeconds);
    }

    protected override void OnCookWaitOver()
    {
        if (isCancle) return;
        factoryProvideFood?.CreateProduct(ingredientCookTransf ?? Transform);
        AfterCook();
    }

    public override void AfterCook()
    {
        // Raised ahead of the recycling, so these handlers still find the batch in the list and
        // isCooking true.
        RaiseEndCook();
        factoryCookingBehavior?.actionUpdateTut?.Invoke();
        RecycleBatch(listIngredientCooking);
        isCooking = false;
        // Needs the emptied list and the lowered flag to judge the next cook. If one is possible
        // the animation keeps running, and the station's next Update starts it.
        if (!CheckConditionCook()) StopCook();
        RaiseEndCook();
    }

    public override void StopCook()
    {
        StopCookWait();
        isCooking = false;
        factoryCookAnimator?.StopAnim();
        RaiseEndCook();
    }

    public override void Cancel()
    {
        isCancle = true;
        StopCookWait();
        isCooking = false;
        factoryCookAnimator?.StopAnim();
        StopBatchMove();
    }
}
