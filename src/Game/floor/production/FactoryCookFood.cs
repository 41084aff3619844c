using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Engine.Tweening;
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
    public DelayedCall? cookingTween;
    public readonly List<Tween> cookEndTween = new();
    public ICookable? chef;
    public FactoryCookingBehavior? factoryCookingBehavior;
    public Transform? ingredientCookTransf;
    public float timeMoveIngredient = 0.3f;
    public bool isCancle;

    private Action? _onBatchArrived;
    private Action? _onCooked;
    private int _moving;

    protected override void Awake()
    {
        _onBatchArrived = OnBatchItemArrived;
        _onCooked = OnCooked;
    }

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
        spot.SceneObject.SetActive(true);
        var recipe = factoryProvideFood?.product?.foodInfo;
        if (recipe is null || factoryTakeIngredient is null) return;
        var batch = factoryTakeIngredient.GetListIngredientToCook(recipe);
        listIngredientCooking.AddRange(batch);
        cookEndTween.Clear();
        _moving = listIngredientCooking.Count;
        if (_moving == 0)
        {
            Cooking();
            return;
        }
        for (var i = 0; i < listIngredientCooking.Count; i++)
        {
            var t = listIngredientCooking[i].Transform;
            listIngredientCooking[i].Stackable.LeaveFlight();
            t.SetParent(spot, true);
            cookEndTween.Add(t.MoveTo(spot.Position, timeMoveIngredient).SetOwner(this).OnComplete(_onBatchArrived));
        }
    }

    private void OnBatchItemArrived()
    {
        if (--_moving > 0) return;
        cookEndTween.Clear();
        if (factoryCookAnimator?.GetTypeFactory() is FactoryAnimType.AnimMachine or FactoryAnimType.None)
        {
            (ingredientCookTransf ?? Transform).SceneObject.SetActive(false);
        }
        Cooking();
    }

    private void Cooking()
    {
        if (!isCooking || isCancle) return;
        RaiseStartCook();
        cookingTween?.Cancel();
        cookingTween = DelayedCall(CookSeconds, _onCooked!, realtime: true);
    }

    private void OnCooked()
    {
        cookingTween = null;
        if (isCancle) return;
        factoryProvideFood?.CreateProduct(ingredientCookTransf ?? Transform);
        AfterCook();
    }

    public override void AfterCook()
    {
        RaiseEndCook();
        factoryCookingBehavior?.actionUpdateTut?.Invoke();
        for (var i = 0; i < listIngredientCooking.Count; i++) PoolManager.Recycle(listIngredientCooking[i].SceneObject);
        listIngredientCooking.Clear();
        isCooking = false;
        if (!CheckConditionCook()) StopCook();
        RaiseEndCook();
    }

    public override void StopCook()
    {
        cookingTween?.Cancel();
        cookingTween = null;
        isCooking = false;
        factoryCookAnimator?.StopAnim();
        RaiseEndCook();
    }

    public override void Cancel()
    {
        isCancle = true;
        cookingTween?.Cancel();
        cookingTween = null;
        isCooking = false;
        factoryCookAnimator?.StopAnim();
        for (var i = 0; i < cookEndTween.Count; i++) cookEndTween[i].Kill();
        cookEndTween.Clear();
    }
}
