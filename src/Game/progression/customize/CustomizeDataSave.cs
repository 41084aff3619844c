using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Customize;

/// <summary>Record "CustomizeData": the hats, whether each is owned, and the videos watched toward the ad-bought ones.</summary>
public sealed class CustomizeDataSave : SaveRecord, ISaveable<CustomizeDataSave>
{
    public SerializedCustomizeData SerializedCustomizeData = new();

    private List<CustomizeItemDefinitionSaveData> Items => (SerializedCustomizeData ??= new()).CustomizeItemDefinitions ??= new();

    /// <summary>Empties the list and takes a copy of each source entry, kind kept.</summary>
    public void Copy(CustomizeDataSave copyFrom)
    {
        var items = Items;
        var source = copyFrom.SerializedCustomizeData?.CustomizeItemDefinitions;
        var copies = new List<CustomizeItemDefinitionSaveData>(source?.Count ?? 0);
        if (source != null)
        {
            foreach (var e in source)
            {
                if (e != null) copies.Add(e.Copy());
            }
        }
        items.Clear();
        items.AddRange(copies);
    }

    public void UpdateContent(CustomizeDataSave updateContentFrom)
    {
        var items = Items;
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in items) present.Add(e.id ?? "");
        var source = updateContentFrom.SerializedCustomizeData?.CustomizeItemDefinitions;
        if (source is null) return;
        foreach (var e in source)
        {
            if (e != null && !present.Contains(e.id ?? "")) items.Add(e.Copy());
        }
    }

    public void ResetData() => Items.Clear();

    public CustomizeDataSave Get() => this;

    /// <summary>
    /// Counts one more video toward the first ad entry of that id and hands it to <paramref name="callback"/>;
    /// a plain entry of that id becomes owned.
    /// </summary>
    public void UpdateData(string id, Action<CustomizeItemDefinitionSaveData>? callback)
    {
        foreach (var e in Items)
        {
            if (e.id != id) continue;
            if (e is AdsCustomizeItemDefinitionSaveData ads)
            {
                ads.currentAdsCount++;
                callback?.Invoke(ads);
            }
            else e.hasPurchased = true;
            return;
        }
    }
}
