using System.Text.Json;
using System.Text.Json.Serialization;
using Shopfloor.Game.Floor;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>
/// Readers of the data assets that ship in content/data, made at compile time, so the first read at boot
/// neither inspects types nor emits code. They run under the engine loader's options
/// (<see cref="Engine.Data.DataAssetLoader.JsonOptions"/>, whose enum-name converter applies at run time);
/// the options here only mirror them. A type left out here still loads, by reflection.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = false,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(FloorTuning))]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(MachineDataUpgrade))]
[JsonSerializable(typeof(PlayerDataUpgrade))]
[JsonSerializable(typeof(RewardStoreData))]
[JsonSerializable(typeof(SceneReferenceSOData))]
[JsonSerializable(typeof(StaffDataUpgrade))]
[JsonSerializable(typeof(TruckDataUpgrade))]
internal sealed partial class DataAssetJsonContext : JsonSerializerContext;
