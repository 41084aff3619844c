using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Ads;

/// <summary>The ad timers' one way to write "GameValueData", kept in one place so it follows the record container.</summary>
internal static class GameValueRecordWrite
{
    public static GameValueDataSave Live(World world) => world.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);

    public static GameValueDataSave Shipped(World world) => DataSystemContainerSO.Get(world)._gameValueDataSave_Init;

    // The live record is the container's own, so a write by key writes this record.
    public static void Save(World world, GameValueDataSave record) =>
        DataSystemContainerSO.Get(world).Save(DataSaveKey.GAME_VALUE_IDENTIFIER);
}
