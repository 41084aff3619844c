namespace Shopfloor.Game.Progression.Boosters;

/// <summary>The staff booster's receiver on one staff member; it changes nothing until the booster system drives it.</summary>
public sealed class StaffBuffBehavior : IBuffBehavior
{
    public readonly Floor.Player.UnitCharacter unitCharacter;

    public StaffBuffBehavior(Floor.Player.UnitCharacter unitCharacter) => this.unitCharacter = unitCharacter;

    public void Initialize() { }
    public void Buff(object? sender, BoosterSystem.OnBuffCallbackEventArgs e) { }
    public void DeBuff(object? sender, BoosterSystem.OnDeBuffCallbackEventArgs e) { }
    public void Release() { }
}
