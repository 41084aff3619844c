namespace Shopfloor.Game.Floor.Production;

/// <summary>What the player is doing at a machine.</summary>
public enum StateCharacterInFactory
{
    None = 0,

    /// <summary>Taking from the output.</summary>
    Collect = 1,

    /// <summary>Dropping into the inputs.</summary>
    Pop = 2,
    CollectAndPop = 3,
}
