namespace Shopfloor.Game.Shell.Runtime;

/// <summary>
/// A dictionary that data assets can store: it keeps its pairs also as two parallel lists. Before the
/// asset is stored the lists are rebuilt from the pairs; after it is loaded the pairs are rebuilt from
/// the lists (a later duplicate key wins; entries past the shorter list are ignored).
/// </summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> keyData = new();
    public List<TValue> valueData = new();

    public SerializedDictionary() { }

    public SerializedDictionary(IEqualityComparer<TKey>? comparer) : base(comparer) { }

    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    public void OnAfterDeserialize()
    {
        Clear();
        var count = Math.Min(keyData.Count, valueData.Count);
        for (var i = 0; i < count; i++)
        {
            var key = keyData[i];
            if (key is null) continue;
            this[key] = valueData[i];
        }
    }
}
