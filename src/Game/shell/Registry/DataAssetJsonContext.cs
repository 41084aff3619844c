using System.Text.Json;
using System.Text.Json.Serialization;
using Shopfloor.Game.Floor;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Floor.Staff;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>
/// Readers of the data assets that ship in content/data, made at compile time, so the first read at boot
/// neither inspects types nor emits code. They run under the engine loader's options
/// (<see cref="Engine.Data.DataAssetLoader.JsonOptions"/>); the options here mirror them, and read
/// enumerations by name. The game turns reflection-based JSON off (as the native build must), so a data
/// asset type left out here does not load: its file is reported and the asset keeps its defaults.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = false,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(CustomerOrderRule))]
[JsonSerializable(typeof(CustomerTuning))]
[JsonSerializable(typeof(FloorTuning))]
[JsonSerializable(typeof(FoodData))]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(IconCache))]
[JsonSerializable(typeof(MachineDataUpgrade))]
[JsonSerializable(typeof(PlayerDataUpgrade))]
[JsonSerializable(typeof(ProductionTuning))]
[JsonSerializable(typeof(RewardStoreData))]
[JsonSerializable(typeof(SceneReferenceSOData))]
[JsonSerializable(typeof(StaffDataUpgrade))]
[JsonSerializable(typeof(StaffTuning))]
[JsonSerializable(typeof(TruckDataUpgrade))]
[JsonSerializable(typeof(UpgradeMenuDataSO))]
internal sealed partial class DataAssetJsonContext : JsonSerializerContext;
