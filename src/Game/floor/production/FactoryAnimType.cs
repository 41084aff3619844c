namespace Shopfloor.Game.Floor.Production;

/// <summary>Whether a station's batch stays in sight while it cooks (AnimIngredient) or goes into the machine.</summary>
public enum FactoryAnimType
{
    AnimIngredient = 0,
    AnimMachine = 1,
    None = 2,
}
