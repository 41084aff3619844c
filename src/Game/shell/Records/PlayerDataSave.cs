/*
 * Wraps the player's saved values for the save system; Copy clones them, so the two records do not
 * share one SerializedPlayerSave object.
 */
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Records;

/// <summary>Record "PlayerData".</summary>
public sealed class PlayerDataSave : SaveRecord, ISaveable<PlayerDataSave>
{
    public SerializedPlayerSave SerializedPlayerSave = new();

    public void Copy(PlayerDataSave copyFrom) => SerializedPlayerSave = copyFrom.SerializedPlayerSave?.Clone() ?? new SerializedPlayerSave();

    /// <summary>
    /// Takes nothing from the shipped record, so the live values stand.
    /// </summary>
    public void UpdateContent(PlayerDataSave updateContentFrom) => Logger.Info("Update Content Player Data");

    /// <summary>
    /// Writes only levelCapacity, creating the inner record first if it is null.
    /// </summary>
    public void ResetData() => (SerializedPlayerSave ??= new()).levelCapacity = 0;

    public PlayerDataSave Get() => this;
}
