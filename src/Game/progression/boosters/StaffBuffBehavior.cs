namespace Shopfloor.Game.Progression.Boosters;

/// <summary>The staff booster's receiver on one staff member; it changes nothing until the booster system drives it.</summary>
public sealed class StaffBuffBehavior : IdleBuffBehavior
{
    public readonly Floor.Player.UnitCharacter unitCharacter;

    public StaffBuffBehavior(Floor.Player.UnitCharacter unitCharacter) => this.unitCharacter = unitCharacter;
}
