namespace Shopfloor.Game.Shell.Records;

/// <summary>The content of "UnlockData".</summary>
public sealed class SerializedUnlockSaveData
{
    public List<UnlockInfo> unlockInfos = new();
}
