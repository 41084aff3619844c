using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// Walking speed: world units per physics step for the player, agent speed for staff. The bonus is a
/// <see cref="Stat"/> whose modifiers are keyed by booster id, so a booster applied twice never stacks and
/// its end takes away exactly what it gave.
/// </summary>
public sealed class MoveComponent
{
    public float speed;
    public readonly Stat speedBonusStat = new(0f);

    public float speedBonus => speedBonusStat.GetValue();

    public float GetSpeed() => speed + speedBonus;

    /// <summary>Adds the bonus under <paramref name="id"/> unless that id already gives one.</summary>
    public bool AddSpeedBonus(string id, float amount) => speedBonusStat.AddModifier(id, amount);

    public bool RemoveSpeedBonus(string id) => speedBonusStat.RemoveModifier(id);
}
