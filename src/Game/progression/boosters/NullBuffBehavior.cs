namespace Shopfloor.Game.Progression.Boosters;

/// <summary>A receiver that changes nothing, standing in until the booster receivers exist.</summary>
public sealed class NullBuffBehavior : IdleBuffBehavior
{
}
