/*
 * Holds the names that save data is stored under, together with the sequence in which they are
 * listed for start-up.
 */
namespace Shopfloor.Game.Shell.Save;

/// <summary>The save keys; each file is its key followed by ".json". <see cref="LoadOrder"/> is the start-up order.</summary>
public static class DataSaveKey
{
    public const string KITCHEN_MACHINE_IDENTIFIER = "KitchenMachineData";
    public const string MAP_IDENTIFIER = "MapData";
    public const string UNLOCK_IDENTIFIER = "UnlockData";
    public const string PLAYER_IDENTIFIER = "PlayerData";
    public const string GAME_VALUE_IDENTIFIER = "GameValueData";
    public const string STAFF_IDENTIFIER = "StaffData";
    public const string TUTORIAL_SAVE = "TutorialDataSave";
    /// <summary>
    /// The file name comes from the value, not the constant's name: this one gives IncomeData.json.
    /// Changing a value would point to a different file.
    /// </summary>
    public const string IMCOMEDATA_SAVE = "IncomeData";
    public const string SETTINGDATA = "SettingData";
    public const string CUSTOMIZE_IDENTIFIER = "CustomizeData";
    public const string DAILY_OFFER = "DailyOfferSaveData";

    /// <summary>
    /// Kept by hand: a new constant joins the start-up order only when added here, at the position
    /// it should take.
    /// </summary>
    public static readonly IReadOnlyList<string> LoadOrder =
    [
        KITCHEN_MACHINE_IDENTIFIER, MAP_IDENTIFIER, UNLOCK_IDENTIFIER, PLAYER_IDENTIFIER, GAME_VALUE_IDENTIFIER,
        STAFF_IDENTIFIER, TUTORIAL_SAVE, IMCOMEDATA_SAVE, SETTINGDATA, CUSTOMIZE_IDENTIFIER, DAILY_OFFER,
    ];
}
