namespace Shopfloor.Game.Progression.Boosters;

/// <summary>A receiver that changes nothing, standing in until the booster receivers exist.</summary>
public sealed class NullBuffBehavior : IBuffBehavior
{
    public void Initialize() { }
    public void Buff(object? sender, BoosterSystem.OnBuffCallbackEventArgs e) { }
    public void DeBuff(object? sender, BoosterSystem.OnDeBuffCallbackEventArgs e) { }
    public void Release() { }
}
