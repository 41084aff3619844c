using System.Text.Json.Serialization;
using Shopfloor.Game.Shell.Events;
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

    /// <summary>The world's <c>EV_UpdateCash</c>, bound by the record container; raised on every money change.</summary>
    [JsonIgnore]
    public GameEvent? CashChanged { get; set; }

    /// <summary>
    /// The one way money changes: adds <paramref name="amount"/> (a negative amount takes away, never
    /// below zero), stops at the int range instead of wrapping, and raises <c>EV_UpdateCash</c>. It does
    /// not write the file; callers keep their own write moments through the record container. A caller
    /// that shows the change with an effect first passes <paramref name="announce"/> false and raises
    /// the channel when its effect ends.
    /// </summary>
    public void AddMoney(int amount, bool announce = true)
    {
        if (amount == 0) return;
        var sum = (long)SerializedSaveData.money + amount;
        SerializedSaveData.money = (int)Math.Clamp(sum, 0, int.MaxValue);
        if (announce) CashChanged?.Raise();
    }

    /// <summary>Takes <paramref name="amount"/> if the money covers it and raises <c>EV_UpdateCash</c>; otherwise changes nothing and returns false.</summary>
    public bool SpendMoney(int amount)
    {
        if (amount < 0) return false;
        if (amount > SerializedSaveData.money) return false;
        if (amount == 0) return true;
        SerializedSaveData.money -= amount;
        CashChanged?.Raise();
        return true;
    }
}
