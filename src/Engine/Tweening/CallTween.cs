namespace Shopfloor.Engine.Tweening;

/// <summary>A delayed call: a tween with no value that runs its action at the end of each loop.</summary>
internal sealed class CallTween : Tween
{
    private readonly Action _action;

    public CallTween(TweenSystem system, float seconds, Action action)
        : base(system, null, Ease.Linear)
    {
        _action = action;
        SetDurationSeconds(seconds);
    }

    private protected override void Startup() { }
    private protected override void Apply(float eased) { }
    private protected override void StepCompleted() => Invoke(_action);
}
