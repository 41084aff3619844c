using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Ads;

/// <summary>The ad timers' one way to write "GameValueData", kept in one place so it follows the record container.</summary>
internal static class GameValueRecordWrite
{
    public static GameValueDataSave Live(World world) => world.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);

    public static GameValueDataSave Shipped(World world) => DataSystemContainerSO.Get(world)._gameValueDataSave_Init;

    public static void Save(World world, GameValueDataSave record) =>
        new SaveGeneric<GameValueDataSave>(world, DataSaveKey.GAME_VALUE_IDENTIFIER, record).SaveData();
}
