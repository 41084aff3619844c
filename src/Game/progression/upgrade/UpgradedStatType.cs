namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>Which number of an entity a level raises.</summary>
public enum UpgradedStatType
{
    None = 0,
    Capacity = 1,
    Speed = 2,
}
