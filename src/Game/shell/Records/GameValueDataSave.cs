using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Records;

/// <summary>
/// Record "GameValueData": money, current store, pending store reward and two timers. A loaded file
/// is taken as it stands; the merge never brings a value back from the shipped default.
/// </summary>
public sealed class GameValueDataSave : SaveRecord, ISaveable<GameValueDataSave>
{
    public SerializedSaveData SerializedSaveData;

    private GameValueDataSave? _copyFrom;

    public void Copy(GameValueDataSave copyFrom)
    {
        _copyFrom = copyFrom;
        SerializedSaveData = copyFrom.SerializedSaveData;
    }

    public void UpdateContent(GameValueDataSave updateContentFrom)
    {
        Logger.Info("Update Content");
        if (_copyFrom != null) SerializedSaveData = _copyFrom.SerializedSaveData;
    }

    public void ResetData() => SerializedSaveData = default;

    public GameValueDataSave Get() => this;

    /// <summary>Adds to the money, without a write or an event (callers do both). Stops at the int range instead of wrapping.</summary>
    public void IncreaseMoney(int value)
    {
        var sum = (long)SerializedSaveData.money + value;
        SerializedSaveData.money = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
