using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The cook cycle of a machine. <see cref="StartCook"/> and <see cref="EndCook"/> frame each cook.</summary>
public abstract class FactoryCook : Component
{
    /// <summary>The shortest cook a booster and an upgrade together can bring a machine to, in seconds.</summary>
    public const float MinCookTime = 0.1f;

    public event Action? StartCook;
    public event Action? EndCook;

    public abstract void PreCook();
    public abstract void AfterCook();
    public abstract void StopCook();
    public abstract bool IsCooking();
    public abstract void SetTimeCook(float seconds);
    public abstract void Cancel();

    /// <summary>The cook-time stat boosters modify.</summary>
    public abstract Stat GetTimeCook();

    public abstract bool CheckConditionCook();

    /// <summary>The wait of one cook: the stat's value, never below <see cref="MinCookTime"/>.</summary>
    public float CookSeconds
    {
        get
        {
            var t = GetTimeCook().GetValue();
            return float.IsFinite(t) && t > MinCookTime ? t : MinCookTime;
        }
    }

    protected void RaiseStartCook() => StartCook?.Invoke();
    protected void RaiseEndCook() => EndCook?.Invoke();
}
