namespace Shopfloor.Game.Progression.Boosters;

/// <summary>A booster receiver: turns the start and end of one booster's buff into a change on one floor object.</summary>
public interface IBuffBehavior
{
    void Initialize();
    void Buff(object? sender, BoosterSystem.OnBuffCallbackEventArgs e);
    void DeBuff(object? sender, BoosterSystem.OnDeBuffCallbackEventArgs e);
    void Release();
}
