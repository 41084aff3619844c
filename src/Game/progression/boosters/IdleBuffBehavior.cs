namespace Shopfloor.Game.Progression.Boosters;

/// <summary>
/// A receiver whose buff changes nothing yet: the shared body of the receivers that only hold their target
/// until the booster system drives them.
/// </summary>
public abstract class IdleBuffBehavior : IBuffBehavior
{
    public virtual void Initialize() { }
    public virtual void Buff(object? sender, BoosterSystem.OnBuffCallbackEventArgs e) { }
    public virtual void DeBuff(object? sender, BoosterSystem.OnDeBuffCallbackEventArgs e) { }
    public virtual void Release() { }
}
