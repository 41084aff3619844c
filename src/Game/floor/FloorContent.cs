using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor;

/// <summary>Registers the floor's templates (player, items, places) in the world's asset catalogue.</summary>
public static class FloorContent
{
    public static void Register(World world)
    {
        _ = world;
    }
}
