using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Shell.Events;

/// <summary>
/// The channels several systems share, by asset name, and the way to reach one: through the world's
/// data assets, so every object that asks for a name holds the same channel.
/// </summary>
public static class EventChannels
{
    /// <summary>No payload: the player's money changed.</summary>
    public const string EV_UpdateCash = "EV_UpdateCash";

    /// <summary>Text: an unlock of that area id is done.</summary>
    public const string EV_Unlock = "EV_Unlock";

    /// <summary>Text: the level of that entity id was raised.</summary>
    public const string EV_UpdateUpgradedDataToEntity = "EV_UpdateUpgradedDataToEntity";

    /// <summary>No payload: the current store's income level goes up.</summary>
    public const string ev_UpgradeIncome = "ev_UpgradeIncome";

    public const string EV_Vibration = "EV_Vibration";
    public const string EV_NotEnoughMoney = "EV_NotEnoughMoney";

    /// <summary>Store id: load that store.</summary>
    public const string ev_LoadStore = "ev_LoadStore";

    public const string ev_SetingLanguage = "ev_SetingLanguage";
    public const string EV_SettingMusic = "EV_SettingMusic";
    public const string EV_SettingHaptic = "EV_SettingHaptic";

    /// <summary>True or false: the network state.</summary>
    public const string EV_ConnectivityChange = "EV_ConnectivityChange";

    public const string evAddMachine = "evAddMachine";
    public const string evAddShelve = "evAddShelve";

    /// <summary>Scene object: the tutorial arrow's target.</summary>
    public const string showArrow = "showArrow";
    public const string hideArrow = "hideArrow";

    /// <summary>The shared channel of that name, bound to the world's log.</summary>
    public static T Get<T>(World world, string name) where T : DataAsset, new()
    {
        var channel = world.DataAssets.Get<T>(name);
        if (channel is IEventChannel c) c.Log ??= world.Log;
        return channel;
    }
}
