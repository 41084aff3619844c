namespace Shopfloor.Game.Shell.Records;

/// <summary>The merge by id of the records' lists.</summary>
internal static class RecordMerge
{
    /// <summary>
    /// Appends a copy of each shipped entry whose id the live list lacks, in shipped order. The ids
    /// present are taken first, so duplicates in the shipped list both come in; live-only entries stay.
    /// </summary>
    public static void AppendMissing<TEntry>(List<TEntry> live, List<TEntry> shipped, Func<TEntry, string?> id, Func<TEntry, TEntry> clone)
        where TEntry : class
    {
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in live) present.Add(id(e) ?? "");
        foreach (var e in shipped)
        {
            if (e != null && !present.Contains(id(e) ?? "")) live.Add(clone(e));
        }
    }

    /// <summary>Copies of every entry, nulls left out.</summary>
    public static List<TEntry> CloneAll<TEntry>(List<TEntry>? source, Func<TEntry, TEntry> clone) where TEntry : class
    {
        var result = new List<TEntry>(source?.Count ?? 0);
        if (source is null) return result;
        foreach (var e in source)
        {
            if (e != null) result.Add(clone(e));
        }
        return result;
    }
}
