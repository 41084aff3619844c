/*
 * Ties names to types in the world's data asset registry, with one Declare call per name. The
 * names are constants of the channel, save-key and asset classes, so whoever declares and whoever
 * asks can share the same constant. Event channels come first, then save records, then data
 * assets. Several names may share one type, as the many GameEvent channels do, and each still
 * needs its own line.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Game.Floor;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Progression.Customize;
using Shopfloor.Game.Progression.DailyOffer;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Shell.Tables;
using Shopfloor.Game.Tutorial;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>
/// The type of every shared channel, record and data asset by its name, declared when the game
/// registers, so that asking for one as another type fails at start-up instead of handing out a fresh
/// object that no one else listens to or writes. New shared names are added here.
/// </summary>
public static class ShellAssetTypes
{
    public static void Declare(World world)
    {
        var d = world.DataAssets;

        // The event type fixes what a channel carries: EV_Unlock is a StringGameEvent, so code
        // asking for that name as a plain GameEvent disagrees with this declaration.
        d.Declare<GameEvent>(EventChannels.EV_UpdateCash);
        d.Declare<StringGameEvent>(EventChannels.EV_Unlock);
        d.Declare<StringGameEvent>(EventChannels.EV_UpdateUpgradedDataToEntity);
        d.Declare<GameEvent>(EventChannels.ev_UpgradeIncome);
        d.Declare<GameEvent>(EventChannels.EV_Vibration);
        d.Declare<GameEvent>(EventChannels.EV_NotEnoughMoney);
        d.Declare<IDStoreGameEvent>(EventChannels.ev_LoadStore);
        d.Declare<GameEvent>(EventChannels.ev_SetingLanguage);
        d.Declare<GameEvent>(EventChannels.EV_SettingMusic);
        d.Declare<GameEvent>(EventChannels.EV_SettingHaptic);
        d.Declare<BoolGameEvent>(EventChannels.EV_ConnectivityChange);
        d.Declare<GameEvent>(EventChannels.evAddMachine);
        d.Declare<GameEvent>(EventChannels.evAddShelve);
        d.Declare<SceneObjectGameEvent>(EventChannels.showArrow);
        d.Declare<SceneObjectGameEvent>(EventChannels.hideArrow);
        // HudChannels names go into the same registry as EventChannels names, so a name must not
        // be reused between the two classes for a different type.
        d.Declare<GameEvent>(HudChannels.EV_ScaleUp);
        d.Declare<GameEvent>(HudChannels.EV_ClickButtonSound);

        // Save records are declared as the record class, such as StaffDataSave, and not as the
        // serialised content it wraps, such as SerializedStaffSaveData.
        d.Declare<KitchenMachineDataSave>(DataSaveKey.KITCHEN_MACHINE_IDENTIFIER);
        d.Declare<MapDataSave>(DataSaveKey.MAP_IDENTIFIER);
        d.Declare<UnlockData>(DataSaveKey.UNLOCK_IDENTIFIER);
        d.Declare<PlayerDataSave>(DataSaveKey.PLAYER_IDENTIFIER);
        d.Declare<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        d.Declare<StaffDataSave>(DataSaveKey.STAFF_IDENTIFIER);
        d.Declare<TutorialData>(DataSaveKey.TUTORIAL_SAVE);
        d.Declare<InComeDataSave>(DataSaveKey.IMCOMEDATA_SAVE);
        d.Declare<SettingData>(DataSaveKey.SETTINGDATA);
        d.Declare<CustomizeDataSave>(DataSaveKey.CUSTOMIZE_IDENTIFIER);
        d.Declare<DailyOfferSaveData>(DataSaveKey.DAILY_OFFER);

        // From here most keys are constants on the asset's own class, which keeps name and type
        // side by side.
        d.Declare<DataSystemContainerSO>(DataSystemContainerSO.AssetKey);
        d.Declare<DataSystemSO>(DataSystemSO.AssetKey);
        d.Declare<SceneReferenceSOData>(SceneReferenceSOData.AssetKey);
        d.Declare<SoRunTime>(SoRunTime.AssetKey);
        d.Declare<SOEFXRunTime>(SOEFXRunTime.AssetKey);
        d.Declare<RewardStoreData>(RewardStoreData.AssetKey);
        d.Declare<IconCache>(IconCache.AssetKey);
        // GameConfig has two names because ConfigManager reads ResourceName when it awakes and
        // LiveResourceName in Init.
        d.Declare<GameConfig>(ConfigManager.ResourceName);
        d.Declare<GameConfig>(ConfigManager.LiveResourceName);
        d.Declare<FloorTuning>(FloorTuning.AssetKey);
        d.Declare<FoodData>(FoodData.AssetKey);
        d.Declare<PlayerDataUpgrade>(PlayerDataUpgrade.AssetKey);
        d.Declare<MachineDataUpgrade>(MachineDataUpgrade.AssetKey);
        d.Declare<TruckDataUpgrade>(TruckDataUpgrade.AssetKey);
        // StaffDataUpgrade is declared under three names: its own key and the two variant keys.
        // Each is a separate entry, so a further variant would need its own line.
        d.Declare<StaffDataUpgrade>(StaffDataUpgrade.AssetKey);
        d.Declare<StaffDataUpgrade>(RemoteValueUpgradeData.VariantAKey);
        d.Declare<StaffDataUpgrade>(RemoteValueUpgradeData.VariantBKey);
    }
}
