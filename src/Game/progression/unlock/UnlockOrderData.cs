namespace Shopfloor.Game.Progression.Unlock;

/// <summary>The unlock order of a store: for each area id, the areas its unlock opens, in order.</summary>
public sealed class UnlockOrderData
{
    public readonly Dictionary<string, List<UnlockEntranceData>> PostUnlockEntityDictionary = new();

    /// <summary>A new list of the entries that <paramref name="unlockId"/> opens; empty when none.</summary>
    public List<UnlockEntranceData> GetNextObjectDataToUnlockByUnlockID(string unlockId)
    {
        var list = new List<UnlockEntranceData>();
        if (unlockId != null && PostUnlockEntityDictionary.TryGetValue(unlockId, out var next)) list.AddRange(next);
        return list;
    }

    /// <summary>A new list of the ids that <paramref name="unlockId"/> opens; empty when none.</summary>
    public List<string> GetNextObjectToUnlockByUnlockID(string unlockId)
    {
        var list = new List<string>();
        if (unlockId != null && PostUnlockEntityDictionary.TryGetValue(unlockId, out var next))
        {
            foreach (var e in next) list.Add(e.id);
        }
        return list;
    }
}
