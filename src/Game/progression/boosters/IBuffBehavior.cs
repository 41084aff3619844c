namespace Shopfloor.Game.Progression.Boosters;

/// <summary>A booster receiver of a floor object: applies its buff on a matching start and undoes it at the end.</summary>
public interface IBuffBehavior
{
    void Initialize();
    void Buff(object? sender, BoosterSystem.OnBuffCallbackEventArgs e);
    void DeBuff(object? sender, BoosterSystem.OnDeBuffCallbackEventArgs e);
    void Release();
}
