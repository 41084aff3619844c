using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Ads;

/// <summary>
/// One link of a chain of completion conditions: a link checks only while <see cref="canCheckValidation"/>
/// is set, completes once, and then lets the next link check. Disposing a link removes its subscriptions.
/// </summary>
public abstract class ConditionValidation : IDisposable
{
    protected readonly World world;
    public ConditionValidation? next;
    public bool canCheckValidation;
    public bool isComplete;

    /// <summary>The link's own bookkeeping is subscribed first, so it runs before any later subscriber.</summary>
    public event Action? OnComplete;

    protected ConditionValidation(World world, ConditionValidation? next)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.next = next;
        OnComplete += OnCompleteCallback;
    }

    public void SubscribeOnCompleteConditionChain(Action callback)
    {
        var last = this;
        while (last.next != null) last = last.next;
        last.OnComplete += callback;
    }

    public void UnsubscribeOnComplete(Action callback) => OnComplete -= callback;

    public ConditionValidation? GetNextCondition() => next;

    public void SetCanCheckValidation(bool value) => canCheckValidation = value;

    protected virtual void CheckNext()
    {
        world.Log.Info("Check next");
        next?.SetCanCheckValidation(true);
    }

    protected virtual void OnCompleteCallback()
    {
        world.Log.Info("on complete callback");
        isComplete = true;
        CheckNext();
    }

    protected virtual void InvokeOnComplete()
    {
        if (isComplete) return;
        world.Log.Info("invoke complete");
        OnComplete?.Invoke();
    }

    public abstract void Dispose();
}
